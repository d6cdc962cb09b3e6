#!/usr/bin/env bash
# Builds a program in Release, compiled ahead of time so that it starts quickly and nothing hitches at its first use.
# Usage: scripts/publish.sh PROJECT OUTPUT_FOLDER. It prints nothing unless it fails.
set -euo pipefail
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if ! output="$(dotnet publish "$1" --output "$2" --configuration Release --verbosity quiet \
  --use-current-runtime --no-self-contained -p:PublishReadyToRun=true 2>&1)"; then
  echo "$output" >&2
  exit 1
fi
