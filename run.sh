#!/usr/bin/env bash
# Builds and starts the game. Arguments go to the game.
set -euo pipefail
cd "$(dirname "$0")"
source scripts/system-packages.sh

need_packages "${GAME_PACKAGES[@]}"
exec dotnet run -c Release --project src/Vorn.Desktop -- "$@"
