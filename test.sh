#!/usr/bin/env bash
# Checks formatting, builds, and runs every test (the window tests in a real window under Xvfb).
# Ends with the line "N passed, N failed".
set -uo pipefail
cd "$(dirname "$0")"
. scripts/lib/system-packages.sh
require_dotnet || exit 1
require_packages test || exit 1
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
# A logged-in desktop always has a runtime folder; a bare shell or CI may not, and the window system then complains on
# the standard error, which the start-up tests read.
if [ -z "${XDG_RUNTIME_DIR:-}" ]; then
  made_runtime=$(mktemp -d)
  chmod 700 "$made_runtime"
  export XDG_RUNTIME_DIR=$made_runtime
fi

if ! dotnet format whitespace Roadworks.slnx --verify-no-changes >/dev/null 2>&1; then
  echo "formatting: these files need 'dotnet format whitespace Roadworks.slnx':" >&2
  dotnet format whitespace Roadworks.slnx --verify-no-changes 2>&1 | sed -n 's/^.*\/\(src\|tests\|tools\)\//\1\//p' | cut -d'(' -f1 | sort -u >&2
  echo "0 passed, 1 failed"
  exit 1
fi

if ! dotnet build Roadworks.slnx -c Release -nologo -v quiet -clp:NoSummary >"${TMPDIR:-/tmp}/roadworks-build.log" 2>&1; then
  grep -E "error|warning" "${TMPDIR:-/tmp}/roadworks-build.log" | sort -u >&2
  echo "0 passed, 1 failed"
  exit 1
fi

passed=0
failed=0
status=0
results=$(mktemp -d)
run_tests() {
  local project=$1; shift
  local log="$results/$(basename "$project").log"
  # The console logger at normal names each failed test; the quiet build output alone does not.
  "$@" dotnet test "$project" -c Release --no-build -nologo -v quiet --logger "console;verbosity=normal" >"$log" 2>&1
  local rc=$?
  grep -E "^(Passed|Failed)!|error|Failed [A-Za-z]" "$log" | grep -v "^  Passed" || true
  local p f
  p=$(grep -oE "Passed: +[0-9]+" "$log" | awk '{s += $2} END {print s + 0}')
  f=$(grep -oE "Failed: +[0-9]+" "$log" | awk '{s += $2} END {print s + 0}')
  passed=$((passed + ${p:-0}))
  failed=$((failed + ${f:-0}))
  if [ $rc -ne 0 ]; then
    status=1
    [ "${f:-0}" = 0 ] && { failed=$((failed + 1)); sed -n '1,40p' "$log"; }
  fi
}

run_tests tests/platform/Roadworks.Platform.Tests.csproj
run_tests tests/game/Roadworks.Game.Tests.csproj
run_tests tests/promotion/Roadworks.Promotion.Tests.csproj
run_tests tests/desktop/Roadworks.Desktop.Tests.csproj xvfb-run -a -s "-screen 0 1280x720x24"
rm -rf "$results" ${made_runtime:+"$made_runtime"}
echo "$passed passed, $failed failed"
exit $status
