#!/usr/bin/env bash
# Mutation testing of the game's rooms: each run plants small faults in one room's code, runs that room's tests
# against each, and reports which faults they let through: a map of where a fault would pass. Not part of CI.
# Usage: bench/mutation.sh [room ...]   e.g. bench/mutation.sh records/slip records/history store
#   no room: every folder of src/MotoDrag.Game in turn.
#   CONCURRENCY: test runs at once (default 2). TESTS: a dotnet test filter instead of the room's own tests
#   (tests/MotoDrag.Game.Tests/<room>/), e.g. TESTS='FullyQualifiedName~race' for faults the race tests catch.
#   Reports go to bench/mutation-out/<room>/: html, json and a plain-text table.
set -euo pipefail
cd "$(dirname "$0")/.."
root="$PWD"
game=src/MotoDrag.Game
if [ "$#" -eq 0 ]; then
    set -- $(cd "$game" && find . -mindepth 1 -maxdepth 1 -type d ! -name bin ! -name obj -printf '%P\n' | sort)
fi
dotnet tool restore >/dev/null
for room in "$@"; do
    room="${room%/}"
    [ -d "$game/$room" ] || { echo "no room $game/$room" >&2; exit 2; }
    out="$root/bench/mutation-out/${room//\//_}"
    mkdir -p "$out"
    filter="${TESTS:-FullyQualifiedName~MotoDrag.Game.Tests.${room//\//.}.}"
    # Every mutant runs the room's tests (a second or two): coverage capture missed tests that plainly
    # cover the code, and would report those mutants as uncovered.
    cat > "$out/stryker-config.json" <<JSON
{ "stryker-config": {
    "project": "MotoDrag.Game.csproj",
    "mutate": [ "$room/**/*.cs" ],
    "coverage-analysis": "off",
    "test-case-filter": "$filter",
    "concurrency": ${CONCURRENCY:-2},
    "reporters": [ "ClearText", "Json", "Html" ]
} }
JSON
    echo "== $room ($filter)"
    (cd tests/MotoDrag.Game.Tests && dotnet stryker --skip-version-check --config-file "$out/stryker-config.json" --output "$out")
done
