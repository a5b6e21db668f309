#!/usr/bin/env bash
# The performance table of docs/performance.md: every scene uncapped in a window under a virtual screen on the stepped clock
# (--uncapped --fixed-step --seed 1, so every run draws the same frames), one line each.
# A race runs 700 frames: its countdown ends at frame 152 and the rest is the launch and ten seconds of racing
# (on a highway, of traffic); its line gives the countdown and the racing apart. Other scenes run 450 frames.
# Columns: work median / p99 ms (a race: the countdown, from the end of the first second) | after the launch,
# work median / p99 ms | meshes / triangles (a race: the most in one frame after the launch; else the last
# frame) | bytes allocated per frame, scene switches left out.
# ROUNDS=N runs every scene N times, the scenes interleaved, and gives the median of the runs' figures;
# SCENES="menu 3 11" runs only those (the first word of a line); RENDER_SCALES="0 100" runs each scene at each of
# those 3D render scales in turn (0 is Auto), a line each.
# Usage: [ROUNDS=3] [SCENES=...] [RENDER_SCALES=...] bench/scenes.sh [WxH] [extra options...]   e.g. ROUNDS=3 bench/scenes.sh 1920x1080
set -euo pipefail
cd "$(dirname "$0")/.."
size="${1:-1280x720}"
rounds="${ROUNDS:-1}"
dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
dotnet build-server shutdown >/dev/null 2>&1 || true
exec python3 - "$size" "$rounds" "${@:2}" <<'PY'
import csv, json, os, statistics, subprocess, sys, tempfile

size, rounds, extra = sys.argv[1], int(sys.argv[2]), sys.argv[3:]
dll = "src/MotoDrag/bin/Release/net10.0/MotoDrag.dll"
launch, race_frames, other_frames = 152, 700, 450
skip = 50  # the first second, left out as warm-up
map_keys = ["--set", "Open_Game_first_time=1", "--set", "Tutorial_Boton_Next=77"]
scenes = [("menu", [], False),
          ("1 first map", ["--scene", "1", *map_keys], False),
          ("2 later map", ["--scene", "2", *map_keys, "--set", "actual_mapa=2", "--set", "Level=14"], False)]
scenes += [(str(n), ["--scene", str(n), "--autoplay"], True) for n in (3, 4, 5, 6, 7, 8)]
scenes += [("9 garage", ["--scene", "9", "--set", "Open_Game_first_time=1", "--set", "moto1_purchased=yes"], False)]
scenes += [(str(n), ["--scene", str(n), "--autoplay"], True) for n in (10, 11, 12, 13)]
scenes += [("14 reel machine", ["--scene", "14", "--set", "Dinero_fake_total=5000", "--press", "pullButton@80", "--press", "pullButton@330"], False)]

def p99(values):
    values = sorted(values)
    return values[max(0, min(len(values) - 1, -(-len(values) * 99 // 100) - 1))]

def run(args, race, scale):
    work = tempfile.mkdtemp(prefix="motodrag-scenes-")
    if scale is not None:
        os.makedirs(f"{work}/motodrag")
        with open(f"{work}/motodrag/settings.json", "w") as f: json.dump({"RenderScale": int(scale)}, f)
    frames_file = f"{work}/frames.csv"
    env = dict(os.environ, MOTODRAG_BENCH_FRAMES=frames_file, XDG_DATA_HOME=work, XDG_CONFIG_HOME=work, XDG_STATE_HOME=work)
    cmd = ["xvfb-run", "-a", "-s", f"-screen 0 {size}x24", "dotnet", dll, "--frames", str(race_frames if race else other_frames),
           "--bench", "--uncapped", "--fixed-step", "--seed", "1", "--windowed", size, "--profile", f"{work}/p.db",
           "--set", "Tutorial_drag_race_counter=55", *extra, *args]
    out = subprocess.run(cmd, env=env, capture_output=True, text=True).stdout
    line = json.loads(next(l for l in out.splitlines() if l.startswith('{"scene"')))
    rows = list(csv.DictReader(open(frames_file)))
    subprocess.run(["rm", "-rf", work])
    before = [float(r["work_ms"]) for r in rows[skip:launch if race else None] if r["switched"] == "0"]
    after = [r for r in rows[launch:] if r["switched"] == "0"] if race else []
    most = max(after, key=lambda r: int(r["meshes"])) if after else None
    return dict(median=statistics.median(before), p99=p99(before),
                after_median=statistics.median(float(r["work_ms"]) for r in after) if after else None,
                after_p99=p99([float(r["work_ms"]) for r in after]) if after else None,
                meshes=int(most["meshes"]) if most else line["meshes"], triangles=int(most["triangles"]) if most else line["triangles"],
                alloc=line["steady_alloc_bytes_per_frame"])

only = os.environ.get("SCENES", "").split()
if only: scenes = [s for s in scenes if s[0].split()[0] in only]
scales = os.environ.get("RENDER_SCALES", "").split()
scenes = [(f"{name} @{s}" if scales else name, args, race, s) for name, args, race in scenes for s in (scales or [None])]
results = {name: [] for name, _, _, _ in scenes}
for _ in range(rounds):
    for name, args, race, scale in scenes: results[name].append(run(args, race, scale))

def med(runs, key):
    values = [r[key] for r in runs if r[key] is not None]
    return statistics.median(values) if values else None

print(f"scene | work median / p99 ms | after the launch median / p99 ms | meshes / triangles | bytes per frame   ({size}, {rounds} run(s) each)")
for name, _, race, _ in scenes:
    runs = results[name]
    after = f"{med(runs, 'after_median'):.1f} / {med(runs, 'after_p99'):.1f}" if race else "—"
    print(f"{name} | {med(runs, 'median'):.1f} / {med(runs, 'p99'):.1f} | {after} | {runs[-1]['meshes']} / {runs[-1]['triangles']} | {med(runs, 'alloc'):g}")
PY
