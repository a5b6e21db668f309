#!/usr/bin/env bash
# Wall time of a whole headless drag race beyond process start: the median of RUNS runs of 923 frames
# against the median of RUNS runs of one frame, interleaved so a busy moment hits both alike.
# Usage: bench/headless_race.sh [RUNS]   (default 7; prints "race R s (full F s, one frame O s)")
set -euo pipefail
cd "$(dirname "$0")/.."
runs="${1:-7}"
dll=src/MotoDrag/bin/Release/net10.0/MotoDrag.dll
[[ "${NO_BUILD:-}" == 1 ]] || dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
once() {
    local db start end
    db="$(mktemp -u /tmp/motodrag-race-XXXXXX.db)"
    start=$(date +%s.%N)
    dotnet "$dll" --headless --scene 3 --autoplay --seed 1 --set Tutorial_drag_race_counter=55 \
        --frames "$1" --profile "$db" >/dev/null 2>&1
    end=$(date +%s.%N)
    rm -f "$db" "$db"-*
    echo "$end - $start" | bc
}
median() { sort -n | awk '{a[NR]=$1} END {print a[int((NR+1)/2)]}'; }
full=() one=()
for ((i = 0; i < runs; i++)); do
    full+=("$(once 923)")
    one+=("$(once 1)")
done
f=$(printf '%s\n' "${full[@]}" | median)
o=$(printf '%s\n' "${one[@]}" | median)
printf 'race %.3f s (full %.3f s, one frame %.3f s)\n' "$(echo "$f - $o" | bc)" "$f" "$o"
