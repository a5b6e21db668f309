#!/usr/bin/env bash
# Scene switches in a window under a virtual screen: a career autoplayed from the menu (seed 1, the clock a whole
# frame of the scene's rate each frame, so every run makes the same switches), capped as a player plays it. For
# each switch, the frame that loaded the scene and the new scene's first frame: the frame's ms, the engine's part
# (the old scene's teardown and the new one's build), the drawing's part (first uploads, kept pictures), the
# collector's pause and the methods compiled; then the longest switch frame and the longest other frame.
# ROUNDS=N runs N times and gives each figure's median. LOAD=N adds N busy loops, as bench/pacing.sh does. DLL="PATH..."
# runs other builds instead, interleaved round by round, a table each (a build without the parts' columns shows 0).
# Usage: [ROUNDS=N] [LOAD=N] [DLL=PATH] bench/switches.sh [WxH] [FRAMES] [extra options...]
set -euo pipefail
cd "$(dirname "$0")/.."
size="${1:-1280x720}"
frames="${2:-2150}"
[ -n "${DLL:-}" ] || dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
exec python3 - "$size" "$frames" "${ROUNDS:-1}" "${LOAD:-0}" "${DLL:-src/MotoDrag/bin/Release/net10.0/MotoDrag.dll}" "${@:3}" <<'PY'
import csv, os, re, statistics, subprocess, sys, tempfile

size, frames, rounds, load, dlls, extra = sys.argv[1], sys.argv[2], int(sys.argv[3]), int(sys.argv[4]), sys.argv[5].split(), sys.argv[6:]
busy = [subprocess.Popen([sys.executable, "-c", "while True: pass"]) for _ in range(load)]

def run(dll):
    work = tempfile.mkdtemp(prefix="motodrag-switches-")
    env = dict(os.environ, MOTODRAG_BENCH_FRAMES=f"{work}/frames.csv", HOME=work, XDG_DATA_HOME=work, XDG_CONFIG_HOME=work, XDG_STATE_HOME=work)
    out = subprocess.run(["xvfb-run", "-a", "-s", f"-screen 0 {size}x24", "dotnet", dll, "--bench", "--windowed", size, "--seed", "1",
                          "--autoplay", "--fixed-step", "--frames", frames, "--profile", f"{work}/p.db", *extra],
                         env=env, capture_output=True, text=True).stdout
    rows = [{"engine_ms": "0", "gc_pause_ms": "0", "jitted": "0", **r} for r in csv.DictReader(open(f"{work}/frames.csv"))]
    subprocess.run(["rm", "-rf", work])
    scenes = re.findall(r"^Loaded scene \d+ (\S+)", out, re.M)
    switches, i = [], 0
    while i < len(rows):
        if rows[i]["switched"] == "1":
            switches.append(rows[i:i + 2])
            i += 2
        else:
            i += 1
    named = []
    for k, pair in enumerate(switches):
        name = f"{scenes[k]} -> {scenes[k + 1]}" if k + 1 < len(scenes) else "?"
        named.append((name, pair))
    other = max((float(r["frame_ms"]) for r in rows[60:] if r["switched"] == "0"), default=0)
    return named, other

def f(rows, key): return sum(float(r[key]) for r in rows)

results = {dll: [] for dll in dlls}
try:
    for _ in range(rounds):
        for dll in dlls: results[dll].append(run(dll))
finally:
    for p in busy: p.kill()
med = lambda xs: statistics.median(xs) if xs else 0

def report(dll, results):
  if len(dlls) > 1: print(dll)
  print(f"{'switch':34} {'load frame ms':>13} {'engine':>7} {'draw':>6} {'gc':>5} {'jit':>5} | {'next frame':>10} {'engine':>7} {'draw':>6} {'gc':>5} {'jit':>5}")
  worst = []
  for k, (name, _) in enumerate(results[0][0]):
      cols = []
      for j in range(2):
          rs = [r[0][k][1][j] for r in results if k < len(r[0]) and len(r[0][k][1]) > j]
          cols += [med([float(r["frame_ms"]) for r in rs]), med([float(r["engine_ms"]) for r in rs]),
                   med([float(r["work_ms"]) - float(r["engine_ms"]) for r in rs]), med([float(r["gc_pause_ms"]) for r in rs]),
                   med([int(r["jitted"]) for r in rs])]
      worst.append(max(cols[0], cols[5]))
      print(f"{name:34} {cols[0]:13.1f} {cols[1]:7.1f} {cols[2]:6.1f} {cols[3]:5.1f} {cols[4]:5.0f} | {cols[5]:10.1f} {cols[6]:7.1f} {cols[7]:6.1f} {cols[8]:5.1f} {cols[9]:5.0f}")
  print(f"longest switch frame {max(worst, default=0):.1f} ms (median of {rounds}), longest other frame after the first second "
        f"{med([r[1] for r in results]):.1f} ms")
for dll in dlls: report(dll, results[dll])
PY
