#!/usr/bin/env bash
# Checks the formatting, builds, checks the content, publishes the Linux build and runs every test, those in a real
# window included.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

need_packages "${GAME_PACKAGES[@]}" "${TEST_PACKAGES[@]}"
dotnet tool restore
dotnet csharpier check .
dotnet restore --locked-mode
dotnet build -c Release --no-restore
dotnet run -c Release --no-build --project tools/Vorn.Tools -- check
# The window tests start this build too, from a folder of their own.
scripts/publish.sh linux-x64

# The tests, those in the window among them, run with the runtime's defaults: a setting of the runtime in this computer's
# environment, such as DOTNET_TieredCompilation, is left out of their runs. The SDK's and the host's own variables, which are
# written in capitals, stay.
defaults=()
for variable in $(compgen -e); do
    if [[ $variable == COMPlus_* || ($variable == DOTNET_* && ${variable#DOTNET_} =~ [a-z]) ]]; then
        echo "The tests run without $variable=${!variable}"
        defaults+=(-u "$variable")
    fi
done

results=artifacts/test-results
rm -rf "$results"
status=0
env "${defaults[@]}" dotnet test -c Release --no-build -m:2 --logger trx --results-directory "$results" \
    --blame-hang-timeout 5m --blame-hang-dump-type none || status=$?

total() {
    grep -ho '<Counters [^>]*' "$results"/*.trx | grep -o " $1=\"[0-9]*" | awk -F'"' '{ n += $2 } END { print n + 0 }'
}
echo "$(total passed) passed, $(total failed) failed"
exit $status
