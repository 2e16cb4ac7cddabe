#!/usr/bin/env bash
# Makes self-contained builds of the game and the relay, which run on a computer without .NET. Each goes to
# artifacts/publish/vorn-SYSTEM and artifacts/publish/vorn-relay-SYSTEM.
#
#   scripts/publish.sh                 every system that the packages allow
#   scripts/publish.sh linux-x64 ...   only these
set -euo pipefail
cd "$(dirname "$0")/.."

# The window library brings native code for these systems only; the relay is all .NET.
GAME_SYSTEMS=(linux-x64 win-x64 osx-x64 osx-arm64)
RELAY_SYSTEMS=(linux-x64 linux-arm64 win-x64 win-arm64 osx-x64 osx-arm64)

wanted=("$@")
is_wanted() {
    [ ${#wanted[@]} -eq 0 ] && return 0
    local system
    for system in "${wanted[@]}"; do [ "$system" = "$1" ] && return 0; done
    return 1
}

publish() {
    local project=$1 name=$2 system=$3
    is_wanted "$system" || return 0
    echo "Publishing $name for $system"
    rm -rf "artifacts/publish/$name-$system"
    dotnet publish "src/$project" -c Release -r "$system" --self-contained -p:RestoreLockedMode=true \
        -o "artifacts/publish/$name-$system" -v quiet -nologo
}

# The light of every map, baked here once for all the builds of the game. A build on a processor that rounds
# differently finds no file that fits and bakes the light itself, the first time that it loads each map.
light=artifacts/publish/light
bake_light() {
    [ -d "$light" ] && return 0
    echo "Baking the light of the maps"
    dotnet run -c Release --project tools/Vorn.Tools -p:RestoreLockedMode=true -- bake --out "$light.part" >/dev/null
    mv "$light.part" "$light"
}

rm -rf "$light"
for system in "${GAME_SYSTEMS[@]}"; do
    is_wanted "$system" || continue
    bake_light
    publish Vorn.Desktop vorn "$system"
    cp -r "$light" "artifacts/publish/vorn-$system/light"
done
for system in "${RELAY_SYSTEMS[@]}"; do publish Vorn.Relay vorn-relay "$system"; done
