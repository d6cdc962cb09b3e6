#!/usr/bin/env bash
# Builds the game in Release and plays it.
set -euo pipefail
root="$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

"$root/scripts/packages.sh" play
if ! output="$(dotnet build "$root/src/desktop" --configuration Release --verbosity quiet 2>&1)"; then
  echo "$output" >&2
  exit 1
fi
exec "$root/artifacts/bin/Tillbrook.Desktop/release/Tillbrook"
