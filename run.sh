#!/usr/bin/env bash
# Builds what is out of date (Release) and starts the game; every option goes to the game (see --help).
set -euo pipefail
cd "$(dirname "$0")"
. scripts/lib/system-packages.sh
require_dotnet
require_packages run
dotnet build src/app/Roadworks.App.csproj -c Release -v quiet -nologo -clp:NoSummary >/dev/null || {
  dotnet build src/app/Roadworks.App.csproj -c Release -v quiet -nologo
  exit 1
}
# The build puts the game under the machine's own runtime identifier (linux-x64, linux-arm64, ...).
rid=$(dotnet --info | awk '$1 == "RID:" {print $2; exit}')
exec dotnet "src/app/bin/Release/net10.0/${rid}/Roadworks.dll" "$@"
