#!/usr/bin/env bash
# Checks the formatting, builds, and runs every test. Arguments go to `dotnet test`.
# The last line is "N passed, N failed"; a step that fails outside the tests counts as one failure.
set -uo pipefail
cd "$(dirname "${BASH_SOURCE[0]}")"
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

results=artifacts/test-results
passed=0
failed=0

finish() {
  echo "$passed passed, $failed failed"
  exit $((failed > 0))
}

step() {
  "$@" && return
  echo "Failed: $*"
  failed=$((failed + 1))
  return 1
}

# Adds up one of the counters in the result files.
count() {
  cat "$results"/*.trx 2>/dev/null | sed -n "s/.*<Counters[^>]* $1=\"\([0-9]*\)\".*/\1/p" | awk '{ n += $1 } END { print n + 0 }'
}

step scripts/packages.sh test || finish
step dotnet tool restore && step dotnet csharpier check .
step dotnet build --configuration Release || finish

rm -rf "$results"
dotnet test --configuration Release --no-build --logger trx --results-directory "$results" "$@"
status=$?
passed=$(count passed)
failures=$(count failed)
# A run that crashed or found no test has no failed test to show for it.
((failures == 0 && (status != 0 || passed == 0))) && failures=1
failed=$((failed + failures))
finish
