#!/bin/sh
# Writes the drawn levels, builds the game and lets the bot play them: measure.sh A-B [RUNS]
set -e
cd "$(dirname "$0")/../.."
python3 tools/levelgen/levelgen.py assets/Level
dotnet build src/Plumzet -c Release -v q -nologo >/dev/null
dotnet src/Plumzet/bin/Release/net10.0/plumzet.dll autoplay --levels "$1" --runs "${2:-50}" --jobs 15
