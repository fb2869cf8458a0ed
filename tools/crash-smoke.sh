#!/usr/bin/env bash
# A forced crash, end to end, as a player meets it: the program opens level 1 in a window with
# the debug switch --debug-crash-after-moves 1, a real mouse (xdotool) drags the tutorial's
# chain, the game stops on the error and writes its crash report, the next start tells where
# it is, and `replay --from-crash` plays the report to the board the report describes.
# Usage: tools/crash-smoke.sh PROGRAM DISPLAY WORK-DIR   (an X server on DISPLAY, xdotool installed)
set -euo pipefail
game="$1"
display="$2"
work="$3"
data="$work/crash-data"
mkdir -p "$work"
export DISPLAY="$display"

set +e
"$game" play 1 --data "$data" --debug-crash-after-moves 1 >"$work/crash-game.txt" 2>&1 &
pid=$!
set -e
win=""
for _ in $(seq 1 150); do
  win=$(xdotool search --onlyvisible --pid "$pid" --name '^Plumzet$' 2>/dev/null | head -n1 || true)
  [ -n "$win" ] && break
  sleep 0.1
done
if [ -z "$win" ]; then
  echo "crash-smoke: the game opened no window: $(cat "$work/crash-game.txt")" >&2
  kill "$pid" 2>/dev/null || true
  exit 1
fi
# Level 1's tutorial chain, cells (1,1) (2,2) (3,3) of the 540 x 960 window, slowly enough for
# a busy machine's frames to see every cell; once the board is at rest (a player's first move
# comes after the start banner and the lesson's text), and again while it takes none.
xdotool windowfocus "$win" 2>/dev/null || true
sleep 4
for _ in $(seq 1 8); do
  kill -0 "$pid" 2>/dev/null || break
  xdotool mousemove --window "$win" 120 705 sleep 0.4 mousedown 1 sleep 0.4 \
    mousemove --window "$win" 150 675 sleep 0.2 mousemove --window "$win" 180 645 sleep 0.4 \
    mousemove --window "$win" 210 615 sleep 0.2 mousemove --window "$win" 240 585 sleep 0.4 mouseup 1 || true
  sleep 2
done
if kill -0 "$pid" 2>/dev/null; then
  # A picture of what the window shows, into the data folder, for whoever reads the log.
  xdotool key --window "$win" F12 2>/dev/null || true
  sleep 0.5
  echo "crash-smoke: the game took no chain in 20 s (its picture: $(ls "$data"/plumzet-*.png 2>/dev/null | head -n1)): $(cat "$work/crash-game.txt")" >&2
  kill "$pid" 2>/dev/null || true
  exit 1
fi
set +e
wait "$pid"
code=$?
set -e
if [ "$code" != 1 ]; then
  echo "crash-smoke: the game exited $code, not 1 for a crash: $(cat "$work/crash-game.txt")" >&2
  exit 1
fi
report=$(ls "$data"/crash-*.txt 2>/dev/null | head -n1 || true)
if [ -z "$report" ] || ! grep -q "^level: 1$" "$report" || ! grep -q "^drag 1,1 2,2 3,3$" "$report"; then
  echo "crash-smoke: no report of level 1 with the player's drag: $(cat "$work/crash-game.txt")" >&2
  exit 1
fi
grep -q "the crash report is $report" "$work/crash-game.txt"

# The report replays to the board it names ("board: N moves left, score S").
board=$(sed -n 's/^board: //p' "$report")
moves=${board%% moves left*}
score=${board##*score }
last=$("$game" replay --from-crash "$report" 2>"$work/crash-replay.txt" | tail -n1)
case "$last" in
  *"\"moves\":$moves,\"score\":$score,"*) ;;
  *)
    echo "crash-smoke: the replay ended elsewhere than the report's board ($board): ${last:0:120}" >&2
    exit 1
    ;;
esac

# The next start says where the report is, once (the key is gone after it).
"$game" prefs --data "$data" get key_crash_report | grep -q "$report"
"$game" --data "$data" >"$work/crash-next.txt" 2>&1 &
pid=$!
for _ in $(seq 1 40); do
  "$game" prefs --data "$data" get key_crash_report >/dev/null 2>&1 || break
  sleep 0.25
done
kill "$pid" 2>/dev/null || true
wait "$pid" 2>/dev/null || true
if [ -n "$("$game" prefs --data "$data" get key_crash_report 2>/dev/null || true)" ]; then
  echo "crash-smoke: the next start did not tell about the report" >&2
  exit 1
fi
echo "crash-smoke: a forced crash on level 1 wrote $report and it replays to its board ($board)"
