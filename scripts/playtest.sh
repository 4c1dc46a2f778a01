#!/usr/bin/env bash
# Plays the game by itself.
#   scripts/playtest.sh levels [--fps N]... [LEVEL...]   every level (or those named) at 30, 60 and 144 frames a second, or
#                                                        at the rates given; a line each, and a non-zero exit unless every
#                                                        level is won with three stars
#   scripts/playtest.sh monkey [--seed N] [--minutes M] [--ads none|rewarded|all]
#                                                        seeded random keys, clicks, drags, resizes and pauses over the
#                                                        whole game, headless, for M minutes of game time, with the ads
#                                                        that setting fills; prints the seed, and fails on a fault with
#                                                        the line that replays it
#   scripts/playtest.sh bench [SECONDS]                  the frame figures of level 12, the busiest with traffic, while
#                                                        the autopilot drives it (to its end, or for SECONDS at most)
#   scripts/playtest.sh bench loads [LOADS]              the time of a level's load, over LOADS loads (6 by default)
#   scripts/playtest.sh bench leaks                      100 level loads: what the process holds after 5 and after 100
#   scripts/playtest.sh shots [DIR]                      a picture of every screen, in the real window under Xvfb, into
#                                                        DIR (shots/ by default)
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
  monkey)
    shift
    build tools/playtest/Roadworks.Playtest.csproj
    exec dotnet "tools/playtest/bin/Release/net10.0/${rid}/Roadworks.Playtest.dll" monkey "$@"
    ;;
  shots)
    dir=${2:-shots}
    require_packages test
    build src/app/Roadworks.App.csproj
    build tools/playtest/Roadworks.Playtest.csproj
    mkdir -p "$dir"
    dir=$(cd "$dir" && pwd)
    exec xvfb-run -a -s "-screen 0 1280x720x24" bash -c '. scripts/lib/shots.sh && shots_take "$@"' shots "$dir" \
      "src/app/bin/Release/net10.0/${rid}/Roadworks.dll" "tools/playtest/bin/Release/net10.0/${rid}/Roadworks.Playtest.dll"
    ;;
  bench)
    require_packages test
    build src/app/Roadworks.App.csproj
    case "${2:-}" in
      loads | leaks)
        loads=${3:-6}
        [ "$2" = leaks ] && loads=100
        exec xvfb-run -a -s "-screen 0 1280x720x24" bash -c '. scripts/lib/bench.sh && bench_loads "$@"' bench \
          "src/app/bin/Release/net10.0/${rid}/Roadworks.dll" "$loads"
        ;;
    esac
    seconds=${2:-90}
    exec xvfb-run -a -s "-screen 0 1280x720x24" bash -c '. scripts/lib/bench.sh && bench_run "$@"' bench \
      "src/app/bin/Release/net10.0/${rid}/Roadworks.dll" "$seconds"
    ;;
  *)
    echo "usage: scripts/playtest.sh levels [--fps N]... [LEVEL...] | monkey [--seed N] [--minutes M] [--ads none|rewarded|all] | shots [DIR] | bench [SECONDS | loads [N] | leaks]" >&2
    exit 2
    ;;
esac
