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
exec dotnet src/app/bin/Release/net10.0/linux-x64/Roadworks.dll "$@"
