#!/usr/bin/env bash
# Saves every scene and dialog, and a full farm, in English and Vietnamese at 1280 x 720 and 1920 x 1080.
# Usage: scripts/screenshots.sh FOLDER
set -euo pipefail
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1
root="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
(($# == 1)) || { echo "Usage: $0 FOLDER" >&2; exit 2; }
folder="$(mkdir -p "$1" && cd "$1" && pwd)"
dotnet run --project "$root/tools/screenshots" --configuration Release -- "$folder"
