#!/usr/bin/env bash
# Soak: plays 10,000 whole lives headless with a careless player's random taps on top of the
# automatic player and flaky ads, and fails unless every life ends with nothing stuck and no
# error. Not part of `dotnet test` or .ci/run: it takes minutes, not seconds.
# Usage: soak/lives.sh [LIVES] [simulate options...]
# Any simulate option may be given; one given here wins over the soak's own default for it.
set -euo pipefail
cd "$(dirname "$0")/.."

lives=10000
if [ $# -gt 0 ] && [[ "$1" != -* ]]; then
  lives="$1"
  shift
fi
given=("$@")

# True when the caller already gave this option (as "--name value" or "--name=value").
has() {
  local a
  for a in ${given[@]+"${given[@]}"}; do
    if [ "$a" = "$1" ] || [[ "$a" == "$1="* ]]; then return 0; fi
  done
  return 1
}

defaults=()
has --lives || defaults+=(--lives "$lives")
has --seed || defaults+=(--seed 7)
has --policy || defaults+=(--policy random)
has --ads || defaults+=(--ads flaky)
has --random-input || defaults+=(--random-input 0.2)

export DOTNET_CLI_TELEMETRY_OPTOUT=1
export DOTNET_NOLOGO=1

dotnet build src/Tools -nologo -v quiet >/dev/null
start=$(date +%s)
set +e
report=$(dotnet run --no-build --project src/Tools -- simulate ${defaults[@]+"${defaults[@]}"} ${given[@]+"${given[@]}"} 2>/dev/null)
code=$?
set -e
took=$(( $(date +%s) - start ))
if [ "$code" -ne 0 ]; then
  echo "$report"
fi
echo "$report" | tail -n 1
echo "soak: $lives lives in ${took} s"
exit "$code"
