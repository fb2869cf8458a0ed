#!/bin/sh
# Puts Plumzet into the desktop's menu for this user (or takes it out with --remove).
set -eu
here="$(cd "$(dirname "$0")" && pwd)"
apps="${XDG_DATA_HOME:-$HOME/.local/share}/applications"
icons="${XDG_DATA_HOME:-$HOME/.local/share}/icons/hicolor"
if [ "${1:-}" = "--remove" ]; then
  rm -f "$apps/plumzet.desktop"
  for dir in "$icons"/*/apps; do rm -f "$dir/plumzet.png"; done
  echo "Plumzet is out of the menu."
  exit 0
fi
mkdir -p "$apps"
for dir in "$here"/icons/hicolor/*/apps; do
  size="$(basename "$(dirname "$dir")")"
  mkdir -p "$icons/$size/apps"
  cp "$dir/plumzet.png" "$icons/$size/apps/plumzet.png"
done
# The entry runs this folder's program (quoted, as the desktop entry format wants).
sed "s|^Exec=.*|Exec=\"$here/plumzet\"|" "$here/plumzet.desktop" > "$apps/plumzet.desktop"
command -v update-desktop-database >/dev/null 2>&1 && update-desktop-database "$apps" >/dev/null 2>&1 || true
command -v gtk-update-icon-cache >/dev/null 2>&1 && gtk-update-icon-cache -q -t "$icons" >/dev/null 2>&1 || true
echo "Plumzet is in the menu ($apps/plumzet.desktop)."
