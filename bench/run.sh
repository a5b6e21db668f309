#!/usr/bin/env bash
# Frame-time benchmark of the menu and the race scenes in a real window under a virtual screen.
# Prints one JSON line per scene (see --bench in the README).
# Usage: bench/run.sh [frames] [WxH] [--uncapped]   e.g. bench/run.sh 600 1920x1080 --uncapped
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-600}"
size="${2:-1280x720}"
extra=("${@:3}")
dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
run() {
    local db
    db="$(mktemp -u /tmp/motodrag-bench-XXXXXX.db)"
    xvfb-run -a -s "-screen 0 ${size}x24" dotnet src/MotoDrag/bin/Release/net10.0/MotoDrag.dll \
        --frames "$frames" --bench --windowed "$size" --profile "$db" --set Tutorial_drag_race_counter=55 "${extra[@]}" "$@" \
        2>/dev/null | grep '^{"scene"'
    rm -f "$db" "$db"-*
}
run                         # menu
for scene in 3 4 5 6 7 8 10; do run --scene "$scene" --autoplay; done
