#!/usr/bin/env bash
# How often the built-in player reaches the highway's finish: N seeded headless runs of one track.
# Each run ends when the map scene loads (the built-in player would race on from there).
# The store starts as after the first run (the map initialised, traffic period at 145 %).
# Usage: bench/highway_autoplay.sh [scene 11-13] [runs] (build Release first: dotnet build src/MotoDrag -c Release)
set -u
scene=${1:-11}
runs=${2:-20}
dll="$(dirname "$0")/../src/MotoDrag/bin/Release/net10.0/MotoDrag.dll"
wins=0; crashes=0; timeouts=0
for seed in $(seq 1 "$runs"); do
    db=$(mktemp /tmp/highway_autoplay.XXXXXX.db)
    out=$(dotnet "$dll" --headless --scene "$scene" --autoplay --frames 6000 --until-scene 1 --seed "$seed" --profile "$db" \
        --set Tutorial_drag_race_counter=55 --set Open_Game_first_time=1 --set Traffic_car_creation_timer=145 --dump-store 2>/dev/null | tail -1)
    rm -f "$db"*
    if grep -q '"lose_count_DDA_infinity_track":1' <<<"$out"; then crashes=$((crashes + 1)); r=crash
    elif grep -q '"Level":2' <<<"$out"; then wins=$((wins + 1)); r=finish
    else timeouts=$((timeouts + 1)); r=time-out; fi
    echo "seed $seed: $r"
done
echo "{\"scene\":$scene,\"runs\":$runs,\"finished\":$wins,\"crashed\":$crashes,\"timed_out\":$timeouts}"
