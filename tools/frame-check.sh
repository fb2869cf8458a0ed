#!/usr/bin/env bash
# The window's frames drawn in parts (the kept picture and the dirty rectangles) against the same
# frames drawn whole, pixel for pixel: every play-situation script of tools/shots/README.md, the
# menu and map screens, and the bot playing the levels named (default "1 36"). Every frame drawn
# in parts is drawn again whole and compared (PLUMZET_FRAME_CHECK=1); the last picture of each
# screenshot is also compared with ImageMagick against a run that draws every frame whole
# (PLUMZET_DRAW_WHOLE=1). Usage: tools/frame-check.sh [LEVEL...]; runs under $DISPLAY, or starts
# Xvfb on :$CHECK_DISPLAY (default 97). Exits 1 when any frame differs.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
cd "$root"
levels="${*:-1 36}"
dotnet build -v q src/Plumzet >/dev/null
game=(dotnet "$root/src/Plumzet/bin/Debug/net10.0/plumzet.dll")
work="$(mktemp -d)"
trap 'rm -rf "$work"; [ -n "${xvfb:-}" ] && kill "$xvfb" 2>/dev/null || true' EXIT
# shellcheck source=tools/display.sh
. "$root/tools/display.sh"
use_display "${CHECK_DISPLAY:-97}" "$work/xvfb.log"
bad=0
# check NAME ARGS...: one run with every frame compared; its totals, and whether any differed
check() {
  local name="$1"; shift
  rm -rf "$work/data"
  PLUMZET_FRAME_CHECK=1 "${game[@]}" "$@" --data "$work/data" >"$work/log" 2>&1 || true
  local totals
  totals=$(grep -a '^frame-check frames-in-parts' "$work/log" | tail -1)
  printf '%-28s %s\n' "$name" "${totals:-no totals (the run failed: $(tail -1 "$work/log"))}"
  grep -a '^frame-check frame ' "$work/log" | head -3 | sed 's/^/    /' || true
  if [ -z "$totals" ] || ! grep -q ' differed 0 ' <<<"$totals"; then bad=1; fi
}
# shot NAME ARGS...: check a screenshot run, then its picture against the picture drawn whole
shot() {
  local name="$1"; shift
  check "$name" screenshot "$@" --out "$work/parts.png"
  rm -rf "$work/data"
  PLUMZET_DRAW_WHOLE=1 "${game[@]}" screenshot "$@" --out "$work/whole.png" --data "$work/data" >/dev/null 2>&1 || true
  if command -v compare >/dev/null && [ -f "$work/parts.png" ] && [ -f "$work/whole.png" ]; then
    local ae
    ae=$(compare -metric AE "$work/parts.png" "$work/whole.png" /dev/null 2>&1 || true)
    printf '%-28s picture against the whole-drawn run: %s pixels differ\n' "" "$ae"
    [ "$ae" = 0 ] || bad=1
  fi
  rm -f "$work/parts.png" "$work/whole.png"
}
O="--levels tools/shots/levels-objects"
while read -r line; do
  args=$(sed -E 's/ --out [^ ]+//; s/^run //' <<<"$line")
  args=${args//\$O/$O}
  name=$(grep -oE 'shots/[a-z0-9-]+\.txt' <<<"$args" | sed 's|shots/||; s|\.txt||' || true)
  # shellcheck disable=SC2086
  shot "${name:-$(tr ' ' '_' <<<"$args" | cut -c1-28)}" $args
done < <(grep -E '^run ' tools/shots/README.md)
shot "main menu" --scene MainMenu
shot "map" --scene ProgMap --level 12
for level in $levels; do
  check "bot, level $level" play "$level" --bot expert --seed 1 --until "$level"
done
exit "$bad"
