#!/usr/bin/env bash
# Soak: plays 10,000 whole lives headless with a careless player's random taps on top of the
# automatic player and flaky ads, and fails unless every life ends with nothing stuck and no
# error. Not part of `dotnet test` or .ci/run: it takes minutes, not seconds.
# Usage: soak/lives.sh [LIVES] [extra simulate options...]
set -euo pipefail
cd "$(dirname "$0")/.."

lives="${1:-10000}"
shift || true

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1

dotnet build src/Tools -nologo -v quiet >/dev/null
start=$(date +%s)
set +e
report=$(dotnet run --no-build --project src/Tools -- simulate --lives "$lives" --seed 7 --policy random \
  --ads flaky --random-input 0.2 "$@" 2>/dev/null)
code=$?
set -e
took=$(( $(date +%s) - start ))
if [ "$code" -ne 0 ]; then
  echo "$report"
fi
echo "$report" | tail -n 1
echo "soak: $lives lives in ${took} s"
exit "$code"
