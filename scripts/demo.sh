#!/usr/bin/env bash
# The game with every kind of advert and the sample promotion server, as a new player would meet them.
#   scripts/demo.sh [--fresh] [game options...]
# The demo keeps a data folder of its own ($ROADWORKS_DEMO_DIR, by default ~/.local/state/roadworks-demo), so that a
# second start and a third new win behave as they would for a player; --fresh empties it first. The server listens on
# a free port of this machine only, and stops when the game does.
set -euo pipefail
cd "$(dirname "$0")/.."
. scripts/lib/system-packages.sh
require_dotnet
require_packages run
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1

data=${ROADWORKS_DEMO_DIR:-${XDG_STATE_HOME:-$HOME/.local/state}/roadworks-demo}
if [ "${1:-}" = "--fresh" ]; then
  shift
  rm -rf "$data"
fi
mkdir -p "$data"

for project in src/app/Roadworks.App.csproj tools/sample-server/Roadworks.SampleServer.csproj; do
  dotnet build "$project" -c Release -v quiet -nologo -clp:NoSummary >/dev/null || {
    dotnet build "$project" -c Release -v quiet -nologo
    exit 1
  }
done
rid=$(dotnet --info | awk '$1 == "RID:" {print $2; exit}')

server_out=$(mktemp)
server=""
stop_server() {
  [ -n "$server" ] && kill "$server" 2>/dev/null && wait "$server" 2>/dev/null
  rm -f "$server_out"
}
trap stop_server EXIT
trap 'exit 130' INT TERM

dotnet "tools/sample-server/bin/Release/net10.0/${rid}/Roadworks.SampleServer.dll" --port 0 \
  --certificate "$data/sample-server.pem" >"$server_out" 2>&1 &
server=$!
promotion=""
for _ in $(seq 1 150); do
  promotion=$(grep -m1 '"promotion"' "$server_out" || true)
  [ -n "$promotion" ] && break
  kill -0 "$server" 2>/dev/null || break
  sleep 0.2
done
if [ -z "$promotion" ]; then
  echo "demo: the sample server did not start:" >&2
  cat "$server_out" >&2
  exit 1
fi
grep -m1 '^listening' "$server_out" || true

# The server's line holds the promotion settings; the certificate is named relative to the data folder.
promotion=${promotion//\"$data\/sample-server.pem\"/\"sample-server.pem\"}
promotion=${promotion#\{ }
promotion=${promotion% \}}
cat >"$data/settings.json" <<JSON
{
  "ads": "all",
  $promotion,
  "links": {
    "androidStoreHost": "store.example.org",
    "iosStoreHost": "apps.example.org",
    "gamePage": "https://store.example.org/store/apps/details?id=com.roadworks.game",
    "publisherPage": "https://example.org/roadworks-makers",
    "facebook": "https://example.org/roadworks-makers/social",
    "twitter": "https://example.org/roadworks-makers/news"
  }
}
JSON
echo "demo: data in $data"
dotnet "src/app/bin/Release/net10.0/${rid}/Roadworks.dll" --data-dir "$data" "$@"
