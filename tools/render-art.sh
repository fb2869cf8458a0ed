#!/usr/bin/env bash
# Regenerates the SVG sources of the game's pictures and renders every PNG
# at twice its drawn size, and the program's icon at the desktop's sizes.
# Usage: tools/render-art.sh [name ...]   (tools/render-art.sh icon: the icon alone)
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
src="$root/assets/art/src"
out="$root/assets/art"

if ! command -v rsvg-convert >/dev/null; then
  echo "rsvg-convert is missing: apt-get install -y librsvg2-bin" >&2
  exit 1
fi
# The logo is set in Comfortaa; make the shipped copy visible to fontconfig.
if ! fc-list 2>/dev/null | grep -qi comfortaa; then
  mkdir -p "$HOME/.local/share/fonts"
  cp "$root"/assets/fonts/Comfortaa-*.ttf "$HOME/.local/share/fonts/"
  fc-cache -f >/dev/null 2>&1 || true
fi

# The program's icon (assets/art/icon/plumzet-SIZE.png), for the window and the desktop entry.
render_icon() {
  python3 "$src/make_icon.py"
  mkdir -p "$out/icon"
  for size in $(cat "$src/icon/sizes.txt"); do
    rsvg-convert -w "$size" -h "$size" "$src/icon/plumzet.svg" -o "$out/icon/plumzet-$size.png"
  done
  echo "rendered the icon into $out/icon"
}
if [ "$#" -eq 1 ] && [ "$1" = icon ]; then
  render_icon
  exit 0
fi
render_icon

python3 "$src/make_art.py"

if [ "$#" -eq 0 ]; then
  # a full run removes renders of pictures that no longer exist
  for png in "$out"/*.png; do
    [ -e "$png" ] || continue
    n="$(basename "$png" .png)"
    grep -q "^$n " "$src/svg/manifest.txt" || rm -f "$png"
  done
fi

count=0
while read -r name w h; do
  if [ "$#" -gt 0 ]; then
    keep=0
    for want in "$@"; do [ "$want" = "$name" ] && keep=1; done
    [ "$keep" = 1 ] || continue
  fi
  rsvg-convert -w "$w" -h "$h" "$src/svg/$name.svg" -o "$out/$name.png"
  count=$((count + 1))
done < "$src/svg/manifest.txt"
echo "rendered $count pictures into $out"

# Pack the pictures into the atlas pages the game loads ready-made (assets/art/atlas).
dotnet run -c Release --project "$root/tools/Plumzet.ArtPack" -- "$out"
