#!/usr/bin/env bash
# Installs what is missing, builds everything and runs all tests. Arguments go to `dotnet test`: --filter Rendering
set -euo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh

need_game_packages
need_test_packages
install_missing

results=artifacts/test-results
rm -rf "$results"
mkdir -p "$results"

status=0
dotnet build Oskaree.slnx --configuration Release --verbosity quiet &&
    dotnet test Oskaree.slnx --configuration Release --no-build --logger trx --results-directory "$results" "$@" ||
    status=$?

# The content check that authors run: each fault in data/ is a line, and fails the run.
[ "$status" != 0 ] || dotnet run --project tools/Workbench --configuration Release --no-build -- check || status=$?

count() {
    find "$results" -name '*.trx' -exec sed -n "s/.*<Counters.* $1=\"\([0-9]*\)\".*/\1/p" {} + |
        awk '{ n += $1 } END { print n + 0 }'
}
passed=$(count passed)
failed=$(count failed)

# A broken build or a crashed test host leaves no failed test behind, but is a failure all the same.
[ "$status" = 0 ] || [ "$failed" -gt 0 ] || failed=1
echo "$passed passed, $failed failed"
exit "$status"
