#!/usr/bin/env bash
# Installs Mahjong Lanterns for the current user: the game, its launcher entry and its icon, in the XDG
# data folder ($XDG_DATA_HOME, by default ~/.local/share). Saves are never touched.
#
#   tools/linux/install.sh              publish linux-x64 from this checkout (needs the .NET SDK) and install it
#   tools/linux/install.sh DIR          install a folder made by "dotnet publish src/Game -c Release -r linux-x64"
#   tools/linux/install.sh --uninstall  remove the game, the launcher entry and the icons again
set -euo pipefail

id=lanterns.mahjong.solitaire
here=$(cd "$(dirname "$0")" && pwd)
data=${XDG_DATA_HOME:-}
[[ $data == /* ]] || data=$HOME/.local/share
app=$data/MahjongLanterns/app
entry=$data/applications/$id.desktop
icons=$data/icons/hicolor

# Launchers notice a changed folder; an icon cache that is already there must be brought up to date.
refresh_caches() {
    mkdir -p "$icons"
    touch "$icons"
    if [[ -f $icons/icon-theme.cache ]] && command -v gtk-update-icon-cache >/dev/null; then
        gtk-update-icon-cache -q -t "$icons" || true
    fi
}

if [[ ${1:-} == --uninstall ]]; then
    rm -rf "$app" "$entry"
    rm -f "$icons"/*/apps/$id.png
    refresh_caches
    echo "Removed Mahjong Lanterns (saves in $data/MahjongLanterns/prefs are kept)."
    exit 0
fi

source=${1:-}
if [[ -z $source ]]; then
    source=$(mktemp -d)
    trap 'rm -rf "$source"' EXIT
    dotnet publish "$here/../../src/Game" -c Release -r linux-x64 -o "$source" --nologo -v quiet
fi
if [[ ! -x $source/MahjongLanterns ]]; then
    echo "install.sh: $source holds no published MahjongLanterns executable" >&2
    exit 2
fi
case $app in *[\"\`\$\\]*)
    echo "install.sh: cannot write a launcher for a folder whose name holds \" \` \$ or \\: $app" >&2
    exit 2
esac

mkdir -p "$data/MahjongLanterns" "$data/applications"
rm -rf "$app.new"
cp -r "$source" "$app.new"
rm -rf "$app"
mv "$app.new" "$app"
"$app/MahjongLanterns" --write-icons "$icons" >/dev/null
template=$(<"$here/$id.desktop")
printf '%s\n' "${template//@EXEC@/\"$app/MahjongLanterns\"}" > "$entry"
refresh_caches
echo "Installed Mahjong Lanterns: $app, launcher $entry, icons in $icons."
