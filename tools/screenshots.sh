#!/usr/bin/env bash
# Draws the README's pictures, docs/screenshots/NAME.png, with the game's own --screenshot switch: each in
# a fresh data folder (a first start), under a virtual display when there is no display.
#
#   tools/screenshots.sh            all of them: home board win calendar themes
#   tools/screenshots.sh win board  only those
#
# A picture is replaced only when its run succeeds. A screen that this build cannot open by --show (see
# "--show list") is skipped with a warning and its old picture kept. The README's gallery, between its
# screenshots markers, is then written again to show every picture there is, in the order below.
set -euo pipefail
cd "$(dirname "$0")/.."

size=540x960
declare -A options=(
    [home]="--show UIHome --frames 400"
    [board]="--level 250 --matches 3 --frames 290"
    [win]="--level 1 --matches 100 --frames 1100"
    [calendar]="--show UIDailyChallenge --frames 600"
    [themes]="--show UITheme --frames 600"
)
declare -A captions=(
    [home]="The home screen"
    [board]="A board in play, a pair flying into the drawer"
    [win]="The level win with its stars and the reward bar"
    [calendar]="The daily challenge calendar"
    [themes]="The themes: backgrounds and tile sets"
)
order=(home board win calendar themes)
names=("$@")
[[ ${#names[@]} -gt 0 ]] || names=("${order[@]}")

if [[ -z ${DISPLAY:-} && -z ${WAYLAND_DISPLAY:-} && -z ${SCREENSHOTS_UNDER_XVFB:-} ]]; then
    command -v xvfb-run >/dev/null || { echo "screenshots.sh: no display and no xvfb-run (apt-get install xvfb)" >&2; exit 1; }
    SCREENSHOTS_UNDER_XVFB=1 exec xvfb-run -a -s "-screen 0 1080x1920x24" "$0" "$@"
fi

dotnet build src/Game -c Release --nologo -v quiet >/dev/null
game=src/Game/bin/Release/net10.0/MahjongLanterns.dll
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
export XDG_CACHE_HOME=$work/cache
mkdir -p docs/screenshots

# The names this build opens by --show; a build without --show answers with its home screen instead.
shows=$(XDG_DATA_HOME=$work/list XDG_CONFIG_HOME=$work/list timeout 120 \
    dotnet "$game" --show list --window "$size" --screenshot "$work/list.png" --frames 1 2>/dev/null || true)

failed=0
for name in "${names[@]}"; do
    [[ -n ${options[$name]:-} ]] || { echo "screenshots.sh: no picture called $name (${!options[*]})" >&2; exit 2; }
    read -ra args <<<"${options[$name]}"
    if [[ ${args[0]} == --show ]] && ! grep -qxF -- "${args[1]}" <<<"$shows"; then
        echo "screenshots.sh: skipped $name, this build cannot --show ${args[1]}" >&2
        continue
    fi
    data=$work/data-$name
    if XDG_DATA_HOME=$data XDG_CONFIG_HOME=$data timeout 300 \
        dotnet "$game" "${args[@]}" --window "$size" --screenshot "$work/$name.png" >"$work/$name.log" 2>&1 \
        && [[ -s $work/$name.png ]]; then
        mv "$work/$name.png" "docs/screenshots/$name.png"
        echo "docs/screenshots/$name.png"
    else
        echo "screenshots.sh: the $name run failed; its output:" >&2
        grep -v '^ALSA' "$work/$name.log" | tail -20 >&2
        failed=1
    fi
done

gallery=$work/gallery
for name in "${order[@]}"; do
    [[ -f docs/screenshots/$name.png ]] && echo "<img src=\"docs/screenshots/$name.png\" width=\"200\" alt=\"${captions[$name]}\">"
done >"$gallery"
awk -v gallery="$gallery" '
    /<!-- screenshots -->/ { print; while ((getline line < gallery) > 0) print line; skipping = 1; next }
    /<!-- \/screenshots -->/ { skipping = 0 }
    !skipping' README.md >"$work/README.md"
cp "$work/README.md" README.md
exit $failed
