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

# Passed tests are counted, a line for every hundred; failures, skips and the runner's own lines are shown whole.
show_progress() {
    awk -v step=100 '
        /^  Passed / { shown = 0; if (++done % step == 0) { print "  " done " tests done"; fflush() } next }
        /^  (Failed|Skipped) / { shown = 1; done++ }
        /^[^ ]/ { shown = 1 }
        shown { print; fflush() }'
}

tests=0
content=0
echo "Building..."
if dotnet build Oskaree.slnx --configuration Release --verbosity minimal; then
    echo "Running the tests..."
    dotnet test Oskaree.slnx --configuration Release --no-build --logger trx --logger "console;verbosity=normal" \
        --results-directory "$results" "$@" | show_progress || tests=$?

    # The content check that authors run: each fault in data/ is a line of its own, and fails the run.
    dotnet run --project tools/Workbench --configuration Release --no-build -- check 2>"$results/check.txt" || content=$?
    case $content in
        0) echo "Content check: all sound" ;;
        1) echo "Content check: $(tail -n 1 "$results/check.txt")" ;;
        *) cat "$results/check.txt" >&2; echo "Content check: could not run" ;;
    esac
else
    tests=$?
fi

count() {
    find "$results" -name '*.trx' -exec sed -n "s/.*<Counters.* $1=\"\([0-9]*\)\".*/\1/p" {} + |
        awk '{ n += $1 } END { print n + 0 }'
}
passed=$(count passed)
failed=$(count failed)

# A broken build or a crashed test host leaves no failed test behind, but is a failure all the same.
[ "$tests" = 0 ] || [ "$failed" -gt 0 ] || failed=1
echo "$passed passed, $failed failed"
[ "$tests" = 0 ] && [ "$content" = 0 ]
