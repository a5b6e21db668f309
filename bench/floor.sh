#!/usr/bin/env bash
# What the game's drawing costs against plain raylib drawing the same work: each race scene runs uncapped in a
# window under a virtual screen; at frame 400 the clock stops and the game draws that same frame 250 times; then
# the backend keeps that frame's meshes (after culling) and interface quads and draws only those, 250 times, with
# DrawMesh, the default material and a flush every 32 draws. Prints both medians and their ratio.
# Usage: bench/floor.sh [WxH]
set -euo pipefail
cd "$(dirname "$0")/.."
size="${1:-1280x720}"
dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
for scene in 3 4 5 6 7 8 10; do
    db="$(mktemp -u /tmp/motodrag-floor-XXXXXX.db)"
    line=$(MOTODRAG_FLOOR=400 xvfb-run -a -s "-screen 0 ${size}x24" dotnet src/MotoDrag/bin/Release/net10.0/MotoDrag.dll \
        --frames 930 --uncapped --windowed "$size" --profile "$db" --set Tutorial_drag_race_counter=55 --scene "$scene" --autoplay \
        2>/dev/null | grep "^Floor bench" | tr '\n' ' ')
    rm -f "$db" "$db"-*
    echo "scene $scene: ${line}"
done
