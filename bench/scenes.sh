#!/usr/bin/env bash
# The README's performance table: every scene uncapped in a window under a virtual screen, 450 frames, one line
# each: work median / p99 ms | meshes / triangles (last frame) | bytes allocated per frame.
# Usage: bench/scenes.sh [WxH] [extra options...]   e.g. bench/scenes.sh 1920x1080 --fixed-step --seed 1
set -euo pipefail
cd "$(dirname "$0")/.."
size="${1:-1280x720}"
extra=("${@:2}")
dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
dotnet build-server shutdown >/dev/null 2>&1 || true
map=(--set Open_Game_first_time=1 --set Tutorial_Boton_Next=77)
run() {
    local name="$1" db line
    shift
    db="$(mktemp -u /tmp/motodrag-scenes-XXXXXX.db)"
    line=$(xvfb-run -a -s "-screen 0 ${size}x24" dotnet src/MotoDrag/bin/Release/net10.0/MotoDrag.dll \
        --frames 450 --bench --uncapped --windowed "$size" --profile "$db" --set Tutorial_drag_race_counter=55 "${extra[@]}" "$@" \
        2>/dev/null | grep '^{"scene"')
    rm -f "$db" "$db"-*
    echo "$line" | python3 -c 'import json,sys; d=json.loads(sys.stdin.read()); print("'"$name"' | %.1f / %.1f | %d / %d | %s" % (d["work_median_ms"], d["work_p99_ms"], d["meshes"], d["triangles"], d["alloc_bytes_per_frame"]))'
}
run "menu"
run "1 first map" --scene 1 "${map[@]}"
run "2 later map" --scene 2 "${map[@]}" --set actual_mapa=2 --set Level=14
for scene in 3 4 5 6 7 8; do run "$scene" --scene "$scene" --autoplay; done
run "9 garage" --scene 9 --set Open_Game_first_time=1 --set moto1_purchased=yes
for scene in 10 11 12 13; do run "$scene" --scene "$scene" --autoplay; done
run "14 reel machine" --scene 14 --set Dinero_fake_total=5000 --press pullButton@80 --press pullButton@330
