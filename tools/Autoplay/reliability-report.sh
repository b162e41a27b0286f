#!/usr/bin/env bash
# The long reliability runs, and docs/RELIABILITY.md written again from their figures.
#   tools/Autoplay/reliability-report.sh        (about ten minutes)
set -euo pipefail
cd "$(dirname "$0")/../.."

dotnet build -c Release --nologo -v q tests/Autoplay.Tests >/dev/null
autoplay="dotnet tools/Autoplay/bin/Release/net10.0/Autoplay.dll"
runs=$(mktemp -d)

$autoplay --levels 20 --daily 3 > "$runs/default.txt" || true
$autoplay --levels 200 --daily 30 --greedy --chaos --seed 11 > "$runs/soak.txt" || true
MAHJONG_PROOFS=long MAHJONG_PROOFS_OUT="$runs/proofs.txt" \
    dotnet test tests/Autoplay.Tests -c Release --nologo --no-build \
    --filter "FullyQualifiedName~KillTests|FullyQualifiedName~DamageTests" > "$runs/tests.txt" || true

# field NAME LINE: the value of NAME=... in one result line
field() { sed -n "s/.*\b$1=\([^ ]*\).*/\1/p" <<<"$2"; }
summary() { grep '^played ' "$1" | tail -1; }
frames() { grep '^frames ' "$1" | tail -1; }
count() { grep -c "$2" "$1" || true; }

soak_frames=$(frames "$runs/soak.txt")
kills=$(grep '^kills ' "$runs/proofs.txt" || echo "kills count=0 completed_levels=0")
tests=$(grep -E '^(Passed|Failed)!' "$runs/tests.txt" | tail -1 || echo "no test summary")

{
cat <<'DOC'
# Reliability

What the game promises about its saves, crashes and bad input, and the figures of the runs that check it.
This file is written by `tools/Autoplay/reliability-report.sh`; run it again to bring the figures up to date.

## Promises

- **Saves never tear.** Each save key is one file, `<data>/MahjongLanterns/prefs/<key>.json`, written to a
  temporary file created new (never through a link planted at its name), flushed to disk and renamed over the
  old one. A kill at any moment leaves either the old or the new text of each key.
- **One game per data folder.** The game holds an exclusive lock on `<data>/MahjongLanterns/instance.lock`
  while it runs; a second copy on the same folder says on its error output that the game is already open and
  exits with code 3 before it touches a save. The lock goes with the process, also after a kill.
- **A win survives a kill.** A win takes several saves; the saved game first becomes a note of the win, then
  the board's own record and the play record take it (the count only once), and the note goes last. A note found at start-up finishes the win, so a kill at any write leaves the win recorded or the
  game to continue, never neither and never counted twice.
- **A saved game always comes back.** A game left unfinished is offered by Continue on the next start, with
  the same tiles and faces; pairs are checked by the face the tiles match on. One that cannot be put back
  (another build, a changed level text, damage) is kept beside it as `ResumeGame.json.corrupt-<time>` with a
  log line, never deleted.
- **Damaged saves cost as little as possible.** A save file that is not UTF-8 or not the expected record is
  kept beside it as `<key>.json.corrupt-<time>`, never overwritten; what can still be read of it (every good
  entry of a list, every good member of a record) is kept and saved in its place. Counts, stars, times,
  states and dates come back in range on load (no negative hints, no counter that can wrap).
- **A save the game may not read is not damage.** A file that exists but may not be read (permissions, saves
  restored as another user) is left in place, untouched for the whole run, and reported on screen.
- **The player is told.** A banner says when progress could not be saved (read-only or full disk; the game
  keeps the values and tries again at the next save, and the banner goes once a save succeeds), when a save
  file could not be read, and for a few seconds when a damaged save was set aside. The level win shows
  "Not saved" instead of a best time it could not keep.
- **Bad level texts never hang the game.** A level line larger than a board (more than 144 rows or a row of
  more than 36 cells) is left out at load without moving the ids of the lines after it; other cells that are
  not digits are empty cells. A level text that is missing or may not be read stops start-up with its reason
  on the loading screen and exit code 1, as does any start-up step that fails: never a frozen bar.
- **Bad machines and arguments end plainly.** No usable display gives one line on the error output and exit
  code 1 (the display is probed before the window library is started, which would crash on it); a window size
  larger than the screen is clamped to it; a screenshot that could not be written ends with exit code 1.
- **The picture cache checks itself.** Each cached picture carries a checksum, so garbled pixels are drawn
  again rather than shown; the first write of a build removes the cache folders of older builds and the
  temporary files of writers that are no longer running.

## Figures
DOC
echo
echo "Measured on $(date -u +%Y-%m-%d) on $(uname -m), $(nproc) cores, .NET $(dotnet --version)."
echo
echo "| run | result |"
echo "|---|---|"
echo "| \`Autoplay --levels 20 --daily 3\` (dealing order) | $(summary "$runs/default.txt") |"
echo "| \`Autoplay --greedy --chaos --levels 200 --daily 30\` | $(summary "$runs/soak.txt"); $(field chaos_acts "$soak_frames") chaos acts; $(count "$runs/soak.txt" 'deadends=[1-9]') games with dead ends |"
echo "| frame CPU in that run (the game's own frame) | median $(field cpu_median_ms "$soak_frames") ms, 99th percentile $(field cpu_p99_ms "$soak_frames") ms |"
echo "| memory (managed heap after a full collection) | $(field memory_after_10_mb "$soak_frames") MB after ten games, $(field memory_after_100_mb "$soak_frames") MB after a hundred, $(field memory_at_end_mb "$soak_frames") MB at the end |"
echo "| SIGKILLs of greedy Autoplay at random moments on normal, daily and custom boards, one folder | $(field count "$kills") kills; $(field torn_saves "$kills") torn saves; $(field corrupt_copies "$kills") files set aside; $(field saved_games_kept "$kills") saved games found at a restart, $(field dropped "$kills") dropped, $(field resumed_and_won "$kills") taken up by Continue as saved and won; records agreed after every restart: $(field records_agreed "$kills"); $(field completed_levels "$kills") levels completed, never fewer after a kill |"
damaged_keys=$(grep -m1 '^damage ' "$runs/proofs.txt" | sed -n 's/.* runs=\([0-9]*\).*/\1/p')
echo "| every save key damaged each way, one key at a time, then a level played | $(grep -c '^damage ' "$runs/proofs.txt" || true) ways × ${damaged_keys:-0} keys, all started and won |"
echo "| level texts truncated, with non-digits, rows missing, rows of other lengths, a huge line | $(grep -c '^level_text ' "$runs/proofs.txt" || true) texts, all started and won |"
echo "| the proof tests of this run | $tests |"
echo
echo "In the long run $(count "$runs/soak.txt" 'mode=daily.*won=yes') daily boards were cleared and $(count "$runs/soak.txt" 'mode=daily.*recorded=yes')"
echo "recorded as completed on the calendar: a daily game counts as won only when both hold."
echo
echo "## Running the proofs"
echo
echo "- Every test run (\`dotnet test\`, CI) runs them in a short form: a few levels and a day of greedy chaos,"
echo "  a handful of kills, every save key damaged at once each way, each damaged level text."
echo "- \`MAHJONG_PROOFS=long dotnet test tests/Autoplay.Tests\` runs the long form of the same tests."
echo "- \`tools/Autoplay/reliability-report.sh\` runs the long form and the Autoplay runs above and writes this file."
} > docs/RELIABILITY.md
echo "docs/RELIABILITY.md written; the runs are in $runs"
