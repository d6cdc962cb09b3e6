#!/usr/bin/env bash
# Builds the game in Release and plays it.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"

"$root/scripts/packages.sh" play
"$root/scripts/publish.sh" "$root/src/desktop" "$root/artifacts/game"
exec "$root/artifacts/game/Tillbrook"
