#!/usr/bin/env bash
# Where a frame goes, per scene: engine (input and the engine's frame), traversal (the walk over the scene tree),
# world (sending the meshes to the GL), ui and present, in ms a frame, uncapped, in a window under a virtual
# screen. The GL is waited for after each part, so the parts add up to a little more than a plain frame.
# Usage: bench/split.sh [frames] [WxH]
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-600}"
size="${2:-1280x720}"
dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
run() {
    local name="$1" db line
    shift
    db="$(mktemp -u /tmp/motodrag-split-XXXXXX.db)"
    line=$(MOTODRAG_PASS_TIMES=1 xvfb-run -a -s "-screen 0 ${size}x24" dotnet src/MotoDrag/bin/Release/net10.0/MotoDrag.dll \
        --frames "$frames" --uncapped --windowed "$size" --profile "$db" --set Tutorial_drag_race_counter=55 "$@" \
        2>/dev/null | grep "^Pass times" | tail -n 1)
    rm -f "$db" "$db"-*
    echo "$name: ${line#Pass times (ms a frame): }"
}
run menu
for scene in 3 4 5 6 7 8 10; do run "scene $scene" --scene "$scene" --autoplay; done
