#!/usr/bin/env bash
# The player's archive: publishes the game for one platform (self-contained, ReadyToRun, one
# program file with the native libraries of that platform beside it) and packs it with the
# desktop entry, the icons, the install note and BUILD-INFO, which says how it was built.
# Usage: tools/package.sh [RID] [OUT-DIR]   (default linux-x64 into out/)
# writes OUT-DIR/plumzet-VERSION-RID.tar.gz (.zip for win-x64; only linux gets the desktop entry)
# and prints its path as the last line.
set -euo pipefail
root="$(cd "$(dirname "$0")/.." && pwd)"
rid="${1:-linux-x64}"
out="${2:-$root/out}"
cd "$root"
version="$(sed -n 's:.*<Version>\(.*\)</Version>.*:\1:p' Directory.Build.props | head -n1)"
[ -n "$version" ] || { echo "package: no <Version> in Directory.Build.props" >&2; exit 1; }
name="plumzet-$version-$rid"
work="$(mktemp -d)"
trap 'rm -rf "$work"' EXIT
stage="$work/$name"

publish=(dotnet publish src/Plumzet -c Release -r "$rid" -o "$stage" -nologo -v q)
"${publish[@]}" >&2
# The symbols are inside the assemblies (Directory.Build.props); nothing loose is shipped.
rm -f "$stage"/*.pdb

if [[ "$rid" == linux-* ]]; then
  cp tools/package/plumzet.desktop "$stage/plumzet.desktop"
  cp tools/package/install-desktop.sh "$stage/install-desktop.sh"
  chmod +x "$stage/install-desktop.sh"
  for png in assets/art/icon/plumzet-*.png; do
    size="$(basename "$png" .png)"
    size="${size#plumzet-}"
    mkdir -p "$stage/icons/hicolor/${size}x${size}/apps"
    cp "$png" "$stage/icons/hicolor/${size}x${size}/apps/plumzet.png"
  done
fi
sed "s/VERSION/$version/g" tools/package/INSTALL.txt > "$stage/INSTALL.txt"

commit="$(git rev-parse HEAD 2>/dev/null || echo unknown)"
dirty=""
if [ "$commit" != unknown ] && [ -n "$(git status --porcelain --untracked-files=no 2>/dev/null)" ]; then
  dirty=" (with changes not committed)"
fi
{
  echo "Plumzet $version for $rid"
  echo "commit: $commit$dirty"
  echo "built: $(date -u +%Y-%m-%dT%H:%M:%SZ) on $(uname -sm)"
  echo "sdk: .NET SDK $(dotnet --version)"
  if [ "$rid" = "$(dotnet --info 2>/dev/null | sed -n 's/^ *RID: *//p' | head -n1)" ]; then
    echo "program: $("$stage/plumzet" --version)"
  fi
  echo "command: ${publish[*]}"
  echo "build: Release, self-contained (no .NET needed on the machine), ReadyToRun, single program file"
  echo "       with its symbols embedded, this platform's native libraries only, not trimmed"
  echo "garbage collector: the runtime's default for the window (workstation, concurrent);"
  echo "       autoplay starts itself again with server, non-concurrent, profile-guided tiering off"
  echo "files: $(find "$stage" -type f | wc -l), $(du -sk "$stage" | cut -f1) KiB unpacked"
} > "$stage/BUILD-INFO"

mkdir -p "$out"
if [[ "$rid" == linux-* ]] || [[ "$rid" == osx-* ]]; then
  archive="$out/$name.tar.gz"
  tar -C "$work" --sort=name --owner=0 --group=0 --numeric-owner -czf "$archive" "$name"
else
  archive="$out/$name.zip"
  (cd "$work" && rm -f "$archive" && python3 -m zipfile -c "$archive" "$name")
fi
echo "$archive"
