#!/usr/bin/env bash
# Frame-time benchmark of the heaviest scenes in a real window under a virtual screen.
# Prints one JSON line per scene (see --bench in the README). Usage: bench/run.sh [frames]
set -euo pipefail
cd "$(dirname "$0")/.."
frames="${1:-900}"
dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
run() {
    xvfb-run -a -s "-screen 0 1280x720x24" dotnet src/MotoDrag/bin/Release/net10.0/MotoDrag.dll \
        --frames "$frames" --bench --profile "$(mktemp -u /tmp/motodrag-bench-XXXXXX.db)" "$@" | grep '^{"scene"'
}
run                         # menu
for scene in 3 4 5 6 7 8 10; do run --scene "$scene" --autoplay; done
run --scene 9               # garage, the bike turning on its own
run --scene 14 --set Dinero_fake_total=5000 --press pullButton@80 --press pullButton@330 --press pullButton@580 --press pullButton@830   # reel machine, four spins
