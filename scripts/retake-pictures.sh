#!/usr/bin/env bash
# Takes the pictures that the window tests compare again, and keeps them in tests/Vorn.Desktop.Tests/Pictures in
# place of the old ones. The old and the new are then side by side in artifacts/pictures for a review.
set -euo pipefail
cd "$(dirname "$0")/.."
dotnet build -c Release
VORN_UPDATE_PICTURES=1 dotnet test -c Release --no-build tests/Vorn.Desktop.Tests --filter PictureTests \
    --logger "console;verbosity=detailed"
git status --short tests/Vorn.Desktop.Tests/Pictures
