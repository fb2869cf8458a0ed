#!/bin/sh
# Prints the behaviour fingerprint of the game: the bot's games on every shipped level and
# every play-situation script, with the wall-clock figures left out. Two builds that play the
# same print the same lines; `diff` shows the first level that plays differently.
#   tools/fingerprint.sh [A-B] [RUNS] > fp.txt
set -e
cd "$(dirname "$0")/.."
range="${1:-1-$(wc -l < assets/LevelMode.txt | tr -d ' ')}"
runs="${2:-5}"
dotnet build src/Plumzet -c Release -v q -nologo >/dev/null
game="dotnet src/Plumzet/bin/Release/net10.0/plumzet.dll"
$game autoplay --levels "$range" --runs "$runs" --jobs "$(nproc)" |
  sed -E 's/,"(wall_seconds|frames_per_second|times_real_time)":[0-9.eE+-]+//g'
# The play-situation scripts, with the level (and level folder) their README gives them.
grep -E '^run --level [0-9]+ --script' tools/shots/README.md |
  sed -E 's/ --(frames [0-9]+|out [^ ]+)//g; s/^run //' |
  while read -r args; do
    printf '%s ' "$args"
    # shellcheck disable=SC2086
    $game replay $args 2>/dev/null | tail -1 | cksum
  done
