#!/usr/bin/env bash
# Random play from a new farm, a farm just past the tutorial and a full farm, for each seed from FIRST to LAST, with
# MOVES moves a run:
#   scripts/random-play.sh FIRST LAST MOVES
# Seeds run side by side, one test process a core (JOBS=N sets how many). Prints "seed S: what failed" for each seed
# that did not hold and last "N of M seeds held"; a seed holds only if all three farms did. Exits 1 if any seed failed.
set -uo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")/.."
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

if (($# != 3)) || ! [[ $1 =~ ^[0-9]+$ && $2 =~ ^[0-9]+$ && $3 =~ ^[0-9]+$ ]] || (($1 > $2)); then
  echo "usage: $0 FIRST LAST MOVES" >&2
  exit 2
fi
first=$1 last=$2 moves=$3
jobs=${JOBS:-$(nproc)}

dotnet build tests --configuration Release -v quiet -nologo >/dev/null || {
  echo "the build failed" >&2
  exit 2
}

logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT

# Plays one seed on both farms and leaves its test output in the seed's log.
play() {
  TILLBROOK_PLAY_SEED=$1 TILLBROOK_PLAY_MOVES=$moves dotnet test tests --configuration Release --no-build \
    --filter "FullyQualifiedName~Tillbrook.Tests.Play.RandomPlayTests" >"$logs/$1.log" 2>&1
  echo $? >"$logs/$1.status"
}
export -f play
export logs moves

seq "$first" "$last" | xargs -P "$jobs" -I{} bash -c 'play {}'

held=0
for seed in $(seq "$first" "$last"); do
  if [[ $(cat "$logs/$seed.status" 2>/dev/null) == 0 ]] && grep -q "Passed!" "$logs/$seed.log"; then
    held=$((held + 1))
    continue
  fi
  # The first line of each failure's message names the farm's seed and move and what did not hold.
  what=$(grep -A1 "Error Message:" "$logs/$seed.log" | grep -v -e "Error Message:" -e "^--" | sed 's/^ *//' | paste -sd ';' -)
  echo "seed $seed: ${what:-the run ended without a result ($(tail -n 1 "$logs/$seed.log"))}"
done
echo "$held of $((last - first + 1)) seeds held"
((held == last - first + 1))
