#!/usr/bin/env bash
# Plays the game by itself.
#   scripts/playtest.sh levels [--fps N]... [LEVEL...]   every level (or those named) at 30, 60 and 144 frames a second, or
#                                                        at the rates given; a line each, and a non-zero exit unless every
#                                                        level is won with three stars
set -euo pipefail
cd "$(dirname "$0")/.."
. scripts/lib/system-packages.sh
require_dotnet
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

build() {
  dotnet build "$1" -c Release -v quiet -nologo -clp:NoSummary >/dev/null || {
    dotnet build "$1" -c Release -v quiet -nologo
    exit 1
  }
}

# The build puts each program under the machine's own runtime identifier (linux-x64, linux-arm64, ...).
rid=$(dotnet --info | awk '$1 == "RID:" {print $2; exit}')

case "${1:-}" in
  levels)
    shift
    build tools/playtest/Roadworks.Playtest.csproj
    exec dotnet "tools/playtest/bin/Release/net10.0/${rid}/Roadworks.Playtest.dll" levels "$@"
    ;;
  *)
    echo "usage: scripts/playtest.sh levels [--fps N]... [LEVEL...]" >&2
    exit 2
    ;;
esac
