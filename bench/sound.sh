#!/usr/bin/env bash
# What the sound mixer costs a frame in a race: headless with the mix recorded, then with nobody listening.
# Prints the bench line of each run; the figures are mix_median_ms and mix_p99_ms. Usage: bench/sound.sh [frames]
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-900}"
dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
run() {
    dotnet src/MotoDrag/bin/Release/net10.0/MotoDrag.dll --headless --scene 3 --autoplay --frames "$frames" --seed 5 --bench \
        --set Tutorial_drag_race_counter=55 --profile "$(mktemp -u /tmp/motodrag-bench-XXXXXX.db)" "$@" | grep '^{"scene"'
}
wav="$(mktemp /tmp/motodrag-race-XXXXXX.wav)"
run --audio-out "$wav"
run
rm -f "$wav"
