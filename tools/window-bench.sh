#!/usr/bin/env bash
# The window's cost against an empty window of the same size and settings, side by side in one
# run, as ratios of processor time: per frame in steady play, and from the start of the process
# to the first frame on screen. Usage: tools/window-bench.sh [rounds] (default 5). BENCH_SCENES
# picks the game's runs (default "launch play2 play5"; playN starts into level N and rests there,
# botN has the bot play level N at 60 frames a second); BENCH_GAME runs that program (a published
# build) instead of building the developer one. Runs under the
# X display in $DISPLAY, or starts Xvfb on :$BENCH_DISPLAY (default 98). Figures and how to read
# them: docs/performance-window.md.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
rounds="${1:-5}"
frames="${BENCH_FRAMES:-300}"
cd "$root"
game="${BENCH_GAME:-}"
if [ -z "$game" ]; then
  dotnet build -c Release -v q src/Plumzet >/dev/null
  game="$root/src/Plumzet/bin/Release/net10.0/plumzet"
fi
dotnet build -c Release -v q benchmarks/Plumzet.WindowBench >/dev/null
empty="$root/benchmarks/Plumzet.WindowBench/bin/Release/net10.0/Plumzet.WindowBench"
work="$(mktemp -d)"
trap 'rm -rf "$work"; [ -n "${xvfb:-}" ] && kill "$xvfb" 2>/dev/null || true' EXIT
# shellcheck source=tools/display.sh
. "$root/tools/display.sh"
use_display "${BENCH_DISPLAY:-98}" "$work/xvfb.log"

# run NAME COMMAND...: one run, its figures appended to $work/NAME
run() {
  local name="$1"; shift
  rm -rf "$work/data"; mkdir -p "$work/data"
  PLUMZET_WINDOW_STATS="$frames" "$@" 2>&1 | grep '^window-stats' >>"$work/$name" || true
}
before="${BENCH_BEFORE:-}"
scenes="${BENCH_SCENES:-launch play2 play5}"
all="$scenes"
[ -n "$before" ] && for s in $scenes; do all="$all before-$s"; done

# scene PROGRAM NAME: one run of a scene of the game
scene() {
  case $2 in
    launch) run "$3" "$1" --data "$work/data";;
    play*) run "$3" "$1" play "${2#play}" --data "$work/data";;
    bot*) run "$3" "$1" play "${2#bot}" --bot expert --seed 1 --data "$work/data";;
    *) echo "window-bench: unknown scene '$2' (launch, playN, botN)" >&2; exit 2;;
  esac
}
for _ in $(seq 1 "$rounds"); do
  run empty "$empty"
  for s in $scenes; do
    scene "$game" "$s" "$s"
    [ -n "$before" ] && scene "$before" "$s" "before-$s"
  done
done

# median FILE PATTERN FIELD: the median of a field of the lines that match
median() {
  grep "$2" "$1" | awk -v f="$3" '{for (i = 1; i < NF; i++) if ($i == f) print $(i + 1)}' | sort -g |
    awk '{v[NR] = $1} END {if (NR == 0) print "nan"; else if (NR % 2) print v[(NR + 1) / 2]; else print (v[NR / 2] + v[NR / 2 + 1]) / 2}'
}
ratio() { awk -v a="$1" -v b="$2" 'BEGIN {if (b > 0) printf "%.2f", a / b; else print "nan"}'; }

e_frame=$(median "$work/empty" "frames " cpu-ms-per-frame)
e_start=$(median "$work/empty" first-frame cpu-ms)
e_wall=$(median "$work/empty" first-frame wall-ms)
printf '%-24s %12s %8s %14s %8s %14s %8s %12s\n' what cpu-ms/frame ratio start-cpu-ms ratio start-wall-ms ratio bytes/frame
printf '%-24s %12s %8s %14s %8s %14s %8s %12s\n' "empty window" "$e_frame" 1.00 "$e_start" 1.00 "$e_wall" 1.00 "$(median "$work/empty" "frames " bytes-per-frame)"
for s in $all; do
  f=$(median "$work/$s" "frames " cpu-ms-per-frame)
  c=$(median "$work/$s" first-frame cpu-ms)
  w=$(median "$work/$s" first-frame wall-ms)
  label=$s
  case $s in
    launch) label="game: launch, menu";; play*) label="game: play ${s#play}";; bot*) label="game: bot, level ${s#bot}";;
    before-launch) label="before: launch, menu";; before-play*) label="before: play ${s#before-play}";; before-bot*) label="before: bot, level ${s#before-bot}";;
  esac
  printf '%-24s %12s %8s %14s %8s %14s %8s %12s\n' "$label" "$f" "$(ratio "$f" "$e_frame")" "$c" "$(ratio "$c" "$e_start")" "$w" "$(ratio "$w" "$e_wall")" "$(median "$work/$s" "frames " bytes-per-frame)"
done
echo "medians of $rounds rounds, $frames frames each after a 3 s warm-up, at 60 frames a second"
