#!/bin/sh
# Lists the types declared outside a folder of the game that the C# files inside it name, each
# with the files that name it: the dependencies a folder would have to cut to become a project
# of its own. Names in comments count too, so read the list, not just its length.
#   tools/outside-refs.sh src/Plumzet.Core/screens [src/Plumzet.Core]
# The second folder (the whole game by default) is where the outside types are looked for.
set -e
cd "$(dirname "$0")/.."
inside="${1:?usage: tools/outside-refs.sh FOLDER [WHERE]}"
where="${2:-src/Plumzet.Core}"
[ -d "$inside" ] || { echo "outside-refs: no folder '$inside'" >&2; exit 2; }
[ -d "$where" ] || { echo "outside-refs: no folder '$where'" >&2; exit 2; }
inside="${inside%/}"
find "$where" -name '*.cs' -not -path '*/obj/*' -not -path '*/bin/*' -not -path "$inside/*" |
  xargs grep -hoE '^\s*((public|internal|static|sealed|abstract|partial|readonly|file) )*(class|struct|interface|enum|record( struct| class)?) [A-Za-z0-9_]+' |
  awk '{print $NF}' | sort -u |
  while read -r type; do
    hits=$(grep -rlw --include='*.cs' -e "$type" "$inside" | sort | tr '\n' ' ')
    [ -z "$hits" ] || echo "$type: $hits"
  done
