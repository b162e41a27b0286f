#!/bin/sh
# Publishes the game, builds the floor program, installs the Debian peers if missing, then measures them all
# (bench/measure.py; pass --rounds N, --seconds S, --only "game home,floor", ...; "game session", twenty
# levels played in one sitting, runs only when named in --only).
set -e
cd "$(dirname "$0")/.."
for p in gnome-mahjongg kmahjongg; do
  command -v "$p" >/dev/null || [ -x "/usr/games/$p" ] || apt-get install -y "$p"
done
# The game as players get it: published for this machine, with its ReadyToRun code.
case "$(uname -m)" in aarch64) rid=linux-arm64 ;; *) rid=linux-x64 ;; esac
dotnet publish src/Game -c Release -r "$rid" -o bench/out/game --nologo -v q
dotnet build bench/Floor -c Release --nologo -v q
# The session plays the same published game, built as the game's own publish builds it.
dotnet publish bench/Session -c Release -r "$rid" -p:SelfContained=true -p:PublishReadyToRun=true \
  -p:PublishReadyToRunComposite=true -p:PublishTrimmed=true -p:TrimMode=partial -p:SuppressTrimAnalysisWarnings=true \
  -o bench/out/session --nologo -v q
exec python3 bench/measure.py "$@"
