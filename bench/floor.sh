#!/usr/bin/env bash
# What the game's drawing costs against plain raylib drawing the same work: each race scene runs uncapped in a
# window under a virtual screen; at frame N the clock stops and the game draws that same frame 250 times; then
# the backend keeps that frame's sky gradient, meshes (after culling) and interface quads and draws only those,
# 250 times, with DrawMesh, the default material and a flush every 32 draws. Prints both medians and their ratio,
# per scene and frame. The clock steps 20 ms a frame and the autoplay's draws are seeded, so frame N is the same
# picture in every run: by default the countdown's last frame, the launch's smoke a second later, and mid-race.
# Usage: bench/floor.sh [WxH] [FRAME...]
set -euo pipefail
cd "$(dirname "$0")/.."
size="${1:-1280x720}"
shift || true
frames=("$@")
[ ${#frames[@]} -gt 0 ] || frames=(150 200 400)
dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
for scene in 3 4 5 6 7 8 10; do
    row="scene $scene:"
    for frame in "${frames[@]}"; do
        db="$(mktemp -u /tmp/motodrag-floor-XXXXXX.db)"
        ratio=$(MOTODRAG_FLOOR="$frame" xvfb-run -a -s "-screen 0 ${size}x24" dotnet src/MotoDrag/bin/Release/net10.0/MotoDrag.dll \
            --frames $((frame + 520)) --uncapped --fixed-step --seed 1 --windowed "$size" --profile "$db" \
            --set Tutorial_drag_race_counter=55 --scene "$scene" --autoplay 2>/dev/null \
            | sed -nE 's/^Floor bench: game ([0-9.]+) ms .* floor ([0-9.]+) ms .*: ([0-9.]+x)$/\1 \/ \2 ms \3/p')
        rm -f "$db" "$db"-*
        row="$row  frame $frame ${ratio:-no figure}"
    done
    echo "$row"
done
