#!/usr/bin/env bash
# Runs the sample promotion server on a free port and the game against it, in a data folder of its own, on the
# promotion bench (or the scene given). The server stops when the game ends.
#   scripts/demo.sh [--scene NAME] [other game options]
set -euo pipefail
cd "$(dirname "$0")/.."
. scripts/lib/system-packages.sh
require_dotnet
require_packages run
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
rid=$(dotnet --info | awk '$1 == "RID:" {print $2; exit}')
for project in src/app/Roadworks.App.csproj tools/sample-server/Roadworks.SampleServer.csproj; do
  dotnet build "$project" -c Release -v quiet -nologo -clp:NoSummary >/dev/null || { dotnet build "$project" -c Release -v quiet -nologo; exit 1; }
done

data=$(mktemp -d "${TMPDIR:-/tmp}/roadworks-demo.XXXXXX")
dotnet "tools/sample-server/bin/Release/net10.0/${rid}/Roadworks.SampleServer.dll" --port 0 --certificate "$data/server.pem" >"$data/server.out" 2>&1 &
server=$!
trap 'kill "$server" 2>/dev/null || true' EXIT
for _ in $(seq 1 100); do
  grep -q '"promotion"' "$data/server.out" 2>/dev/null && break
  sleep 0.1
done
settings=$(grep '"promotion"' "$data/server.out") || { cat "$data/server.out" >&2; exit 1; }
# The server prints the settings that reach it, store links included; the certificate is named relative to the data folder.
echo "$settings" | sed 's#"trustedCertificate":"[^"]*"#"trustedCertificate":"server.pem"#' >"$data/settings.json"
echo "demo data folder: $data"
args=("$@")
[[ " ${args[*]-} " == *" --scene "* ]] || args+=(--scene PromotionTest)
dotnet "src/app/bin/Release/net10.0/${rid}/Roadworks.dll" --data-dir "$data" "${args[@]}"
