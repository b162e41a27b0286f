#!/bin/sh
# Builds the game and the floor program, installs the Debian peers if missing, then measures them all
# (bench/measure.py; pass --rounds N, --seconds S, --only "game home,floor", ...; "game session", twenty
# levels played in one sitting, runs only when named in --only).
set -e
cd "$(dirname "$0")/.."
for p in gnome-mahjongg kmahjongg; do
  command -v "$p" >/dev/null || [ -x "/usr/games/$p" ] || apt-get install -y "$p"
done
dotnet build src/Game -c Release --nologo -v q
dotnet build bench/Floor -c Release --nologo -v q
dotnet build bench/Session -c Release --nologo -v q
exec python3 bench/measure.py "$@"
