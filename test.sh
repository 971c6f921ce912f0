#!/usr/bin/env bash
# Installs what is missing, builds everything and runs all tests. Arguments go to `dotnet test`: --filter Rendering
set -euo pipefail
cd "$(dirname "$0")"
source tools/prerequisites.sh

# The options of `dotnet test` that a run here can take, those with a value and those without.
valued=" --filter --logger -l --settings -s --environment -e --collect --diag -d --verbosity -v --blame-hang-timeout "
plain=" --blame --blame-crash --blame-hang --list-tests -t --nologo "
listing=0

refuse() {
    local options
    options=$(echo $valued $plain | sed 's/ /, /g')
    echo "test.sh: $1. It takes these options of dotnet test: $options; for instance --filter FullyQualifiedName~Castle" >&2
    exit 2
}

# A misspelt option is named before anything is installed or built.
check_arguments() {
    while [ $# -gt 0 ]; do
        case $1 in
            --) break ;;
            -*=*) [[ $valued == *" ${1%%=*} "* ]] || refuse "there is no option ${1%%=*}" ;;
            -*)
                if [[ $valued == *" $1 "* ]]; then
                    [ $# -gt 1 ] || refuse "$1 needs a value"
                    shift
                elif [[ $plain == *" $1 "* ]]; then
                    [[ $1 == --list-tests || $1 == -t ]] && listing=1
                else
                    refuse "there is no option $1"
                fi
                ;;
            *) refuse "\"$1\" is no option" ;;
        esac
        shift
    done
}
check_arguments "$@"

need_game_packages
need_test_packages
install_missing

# Each run keeps its results apart, so that two at once in one clone count only their own. Those of runs that have ended go.
mkdir -p artifacts/test-results
for old in artifacts/test-results/*; do
    [[ -d $old && ${old##*/} =~ ^[0-9]+$ ]] && ! kill -0 "${old##*/}" 2>/dev/null && rm -rf "$old"
done
results=artifacts/test-results/$$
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
# Two builds at once in one clone would write the same files: the second waits for the first.
lock=()
has_command flock && lock=(flock artifacts/build.lock)
if "${lock[@]}" dotnet build Oskaree.slnx --configuration Release --verbosity minimal; then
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
total=$(count total)

# A run that ran no test has shown nothing to be sound.
matched_none=0
if [ "$tests" = 0 ] && [ "$total" = 0 ] && [ "$listing" = 0 ]; then
    echo "No test ran: none matches $*"
    matched_none=1
    tests=1
fi

# A broken build or a crashed test host leaves no failed test behind, but is a failure all the same.
[ "$tests" = 0 ] || [ "$failed" -gt 0 ] || [ "$matched_none" = 1 ] || failed=1
echo "$passed passed, $failed failed"
[ "$tests" = 0 ] && [ "$content" = 0 ]
