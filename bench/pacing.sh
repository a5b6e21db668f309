#!/usr/bin/env bash
# Frame pacing in a window under a virtual screen, capped (the rate the scene asks for: the menu 60 frames a
# second, a race 50): of the frames whose work fits the frame's budget, how many still came late (more than
# 1 ms past the budget), for the menu and a race.
# LOAD=N first starts N busy processes (one endless loop each, at normal priority) and stops them at the end,
# so the pacer is measured on a loaded machine on top of whatever else runs. DLL=PATH runs another build (to compare).
# Usage: [LOAD=N] [DLL=PATH] bench/pacing.sh [WxH] [extra options...]
set -euo pipefail
cd "$(dirname "$0")/.."
size="${1:-1280x720}"
load="${LOAD:-0}"
[ -n "${DLL:-}" ] || dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
exec python3 - "$size" "$load" "${DLL:-src/MotoDrag/bin/Release/net10.0/MotoDrag.dll}" "${@:2}" <<'PY'
import csv, os, subprocess, sys, tempfile

size, load, dll, extra = sys.argv[1], int(sys.argv[2]), sys.argv[3], sys.argv[4:]
busy = [subprocess.Popen([sys.executable, "-c", "while True: pass"]) for _ in range(load)]
try:
    for name, rate, args in [("menu", 60, ["--frames", "900"]),
                             ("3 city night", 50, ["--frames", "750", "--scene", "3", "--autoplay"])]:
        work = tempfile.mkdtemp(prefix="motodrag-pacing-")
        env = dict(os.environ, MOTODRAG_BENCH_FRAMES=f"{work}/frames.csv", XDG_DATA_HOME=work, XDG_CONFIG_HOME=work, XDG_STATE_HOME=work)
        subprocess.run(["xvfb-run", "-a", "-s", f"-screen 0 {size}x24", "dotnet", dll, "--bench", "--windowed", size, "--seed", "1",
                        "--profile", f"{work}/p.db", "--set", "Tutorial_drag_race_counter=55", *extra, *args],
                       env=env, capture_output=True, text=True)
        rows = list(csv.DictReader(open(f"{work}/frames.csv")))[50:]
        subprocess.run(["rm", "-rf", work])
        budget = 1000.0 / rate
        fitting = [r for r in rows if float(r["work_ms"]) < budget and r["switched"] == "0"]
        late = [r for r in fitting if float(r["frame_ms"]) > budget + 1.0]
        worst = max((float(r["frame_ms"]) for r in fitting), default=0)
        print(f"{name}: {len(rows)} frames, {len(fitting)} with work under {budget:.2f} ms, {len(late)} of them late "
              f"({100.0 * len(late) / max(1, len(fitting)):.2f} %), the latest {worst:.1f} ms")
finally:
    for p in busy: p.kill()
PY
