#!/usr/bin/env bash
# Builds the game in Release and plays it.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

"$root/scripts/packages.sh" play
"$root/scripts/publish.sh" "$root/src/desktop" "$root/artifacts/game"
# The name that the desktop shows for the window, which would otherwise be "dotnet".
export SDL_VIDEO_X11_WMCLASS=Tillbrook
exec dotnet "$root/artifacts/game/Tillbrook.dll"
