#!/usr/bin/env bash
# Soak run: a long headless career's memory curve, N headless autoplay races on career profiles, then a
# random-input storm over every scene for a while. Every run is a real game process; after each one the profile is dumped and checked. Prints the races
# run, the faults logged (a frame that threw, an unhandled exception, an exit code other than 0) and the store
# invariants checked (cash, gold, fuel, level and skill points never negative; level within its map's range).
# The career curve is the peak RSS of a fresh career autoplayed from the menu (seed 1) for 10 000, 20 000,
# 40 000, 70 000 and CAREER_FRAMES frames, one process each; more than 40 MB between the first and the last
# counts as a fault. Last, a quit sweep: a fresh career quit at every QUIT_STEP-th of its first 3 000 frames,
# started again and autoplayed for 15 000 frames; every run must finish a race again (its skill points move).
# Then the files beside the profile: SIDE_RUNS games killed (kill -9) at a random moment of a reel spin, a bundle
# purchase, a settings change (these three in a window under Xvfb when it is installed, at a player's frame rate) or
# a race's run-history write, and games started on a damaged or foreign records
# book or an oversized purchases file. After a kill the next start must find every file usable (no file moved
# aside, no unreadable settings, the reel's spins and cash consistent); a bad file must be moved aside intact.
#
# Usage: bench/soak.sh [RACES] [STORM_SECONDS] [JOBS] [CAREER_FRAMES] [QUIT_STEP] [SIDE_RUNS]
#        (defaults: 1000 races, 1800 s, all cores, 100 000 frames, every 5th frame, 400 runs; 0 leaves a part out)
# Exits 1 when any fault, broken invariant or stranded career was seen.
set -euo pipefail
cd "$(dirname "$0")/.."
races="${1:-1000}"
storm_seconds="${2:-1800}"
jobs="${3:-$(nproc)}"
career_frames="${4:-100000}"
quit_step="${5:-5}"
side_runs="${6:-400}"
dotnet build src/MotoDrag -c Release -v quiet -nologo >/dev/null
# Every virtual-button name the game declares, plus the sandbox overlays' own.
grep -rhoE 'const string \w+ = "[A-Za-z0-9_]+"' src/MotoDrag.Game --include=*.cs \
    | grep -iE 'button|boton|buton|botton|_ad"|exit|close|claim|pull|tap|pack' \
    | sed -E 's/.*= "(.*)"/\1/' | sort -u > "${TMPDIR:-/tmp}/motodrag-soak-buttons.txt"
printf '%s\n' sandbox_ad_close sandbox_purchase_confirm sandbox_purchase_cancel >> "${TMPDIR:-/tmp}/motodrag-soak-buttons.txt"
# The settings screen's and the records panel's buttons, the settings lines among them.
grep -hoE '"(Settings|Records)[A-Za-z_]*"' src/MotoDrag.Game/options/SettingsNames.cs src/MotoDrag.Game/records/history/RecordsNames.cs \
    | tr -d '"' | grep -vE '_(panel|canvas|control|row_)$' >> "${TMPDIR:-/tmp}/motodrag-soak-buttons.txt"
seq 0 19 | sed 's/^/Settings_row_/' >> "${TMPDIR:-/tmp}/motodrag-soak-buttons.txt"

exec python3 - "$races" "$storm_seconds" "$jobs" "${TMPDIR:-/tmp}/motodrag-soak-buttons.txt" "$career_frames" "$quit_step" "$side_runs" <<'PY'
import json, os, random, re, shutil, signal, sqlite3, subprocess, sys, tempfile, threading, time
from concurrent.futures import ThreadPoolExecutor

races, storm_seconds, jobs = int(sys.argv[1]), float(sys.argv[2]), max(1, int(sys.argv[3]))
buttons = [b for b in open(sys.argv[4]).read().split() if b]
career_frames = int(sys.argv[5])
quit_step = int(sys.argv[6])
side_runs = int(sys.argv[7])
dll = "src/MotoDrag/bin/Release/net10.0/MotoDrag.dll"
work = tempfile.mkdtemp(prefix="motodrag-soak-")
env = dict(os.environ, XDG_DATA_HOME=f"{work}/data", XDG_CONFIG_HOME=f"{work}/config", XDG_STATE_HOME=f"{work}/state")
race_scenes = [3, 4, 5, 6, 7, 8, 10, 11, 12, 13]
# A frame or a component that threw (the loop logs it and goes on), a service handler that threw, or a crash.
fault = re.compile(r"^Frame \d+ failed: |^Component fault: |handler failed: |Unhandled exception|^\s+at MotoDrag\.")
lock = threading.Lock()
stats = dict(races=0, finished=0, storm_runs=0, storm_frames=0, presses=0, faults=0, checks=0, broken=0,
             quits=0, raced_again=0, stranded=0, side_runs=0, side_kills=0, side_bad_files=0, side_broken=0)
faults = []

def count(**kw):
    with lock:
        for k, v in kw.items(): stats[k] += v

def run(args, what):
    p = subprocess.run(["dotnet", dll, "--headless", *args], env=env, capture_output=True, text=True, timeout=600)
    bad = [l for l in (p.stdout + p.stderr).splitlines() if fault.search(l)]
    if p.returncode != 0: bad.append(f"exit code {p.returncode}: {p.stderr.strip()[:200]}")
    if bad:
        count(faults=len(bad))
        with lock: faults.append(f"{what}: {bad[0]}")
    dumps = [l for l in p.stdout.splitlines() if l.startswith("{") and not l.startswith('{"scene"')]
    return json.loads(dumps[-1]) if dumps else None

def check(store, what):
    """The store invariants; returns the list of broken ones."""
    broken = []
    for key in ("Dinero_fake_total", "Gold_fake_total", "gasolina_actual", "Level", "Skill_Points"):
        if store.get(key, 0) < 0: broken.append(f"{key} = {store[key]}")
    top = 11 if store.get("actual_mapa", 1) == 1 else 26
    if not 0 <= store.get("Level", 0) <= top: broken.append(f"Level {store['Level']} on map {store.get('actual_mapa', 1)}")
    count(checks=1, broken=len(broken))
    if broken:
        with lock: faults.append(f"{what}: " + ", ".join(broken))

def lane(n, count_races):
    profile = f"{work}/lane{n}.db"
    for i in range(count_races):
        scene = race_scenes[(n + i) % len(race_scenes)]
        before = run(["--profile", profile, "--frames", "1", "--dump-store"], "dump") or {}
        store = run(["--profile", profile, "--scene", str(scene), "--autoplay", "--frames", "1500" if scene < 11 else "4000",
                     "--seed", str(n * 100003 + i), "--dump-store"], f"race {n}.{i} scene {scene}")
        count(races=1)
        if store is None: continue
        # A race that reached its result changed the balances, the fuel or the level.
        if any(store.get(k) != before.get(k) for k in ("Skill_Points", "gasolina_actual", "Level", "Dinero_fake_total")):
            count(finished=1)
        check(store, f"race {n}.{i} scene {scene}")

extremes = ["Dinero_fake_total=2147483600", "Gold_fake_total=2147483647", "Skill_Points=2147483600", "Level=2147483647",
            "gasolina_actual=0", "gasolina_actual=1", "actual_mapa=2147483647", "Level=0", "Remain_Spins=0",
            "best_drag_time=0", "Ajuste_Player2=-1e30", "Dinero_fake_total=-5"]

def storm(seed):
    rnd = random.Random(seed)
    frames = rnd.randint(2000, 12000)
    scene = rnd.choice([None, *range(1, 15)])
    args = ["--profile", f"{work}/storm{seed}.db", "--frames", str(frames), "--seed", str(seed), "--dump-store"]
    if scene is not None: args += ["--scene", str(scene)]
    if rnd.random() < 0.3: args += ["--autoplay"]
    sets = rnd.sample(extremes, rnd.randint(0, 3))
    for s in sets: args += ["--set", s]
    presses = rnd.randint(200, 2500)
    for _ in range(presses):
        args += ["--press", f"{rnd.choice(buttons)}@{rnd.randrange(frames)}+{rnd.randint(1, 40)}"]
    for _ in range(rnd.randint(0, 50)):
        args += ["--tilt", f"{rnd.uniform(-1, 1):.3f}@{rnd.randrange(frames)}+{rnd.randint(1, 200)}"]
    # Typing into the survey's text box, whenever the storm has brought it up.
    for _ in range(rnd.randint(0, 4)):
        text = "".join(rnd.choice("abcdefghijklmnopqrstuvwxyz0123456789 ") for _ in range(rnd.randint(1, 40)))
        args += ["--type", f"feedback_text@{rnd.randrange(frames)}={text}"]
    what = f"storm {seed} scene {scene if scene is not None else 'menu'}"
    store = run(args, what)
    count(storm_runs=1, storm_frames=frames, presses=presses)
    # A value the storm set outside the game's range is the storm's doing; only the game's own results are checked.
    if store is not None and not sets: check(store, what)
    for suffix in ("", "-wal", "-shm", ".lock"):
        if os.path.exists(f"{work}/storm{seed}.db{suffix}"): os.remove(f"{work}/storm{seed}.db{suffix}")

def career_rss(frames):
    """Peak RSS in MB of a fresh career autoplayed from the menu for that many frames."""
    profile = f"{work}/career{frames}.db"
    args = ["dotnet", dll, "--headless", "--autoplay", "--seed", "1", "--frames", str(frames), "--profile", profile]
    p = subprocess.Popen(args, env=env, stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
    out = p.stdout.read()
    _, status, usage = os.wait4(p.pid, 0)
    p.returncode = os.waitstatus_to_exitcode(status)
    bad = [l for l in out.splitlines() if fault.search(l)]
    if p.returncode != 0: bad.append(f"exit code {p.returncode}")
    if bad:
        count(faults=len(bad))
        with lock: faults.append(f"career {frames}: {bad[0]}")
    return usage.ru_maxrss / 1024

career = {}
if career_frames > 0:
    points = sorted({f for f in (10000, 20000, 40000, 70000) if f < career_frames} | {career_frames})
    with ThreadPoolExecutor(jobs) as pool:
        career = dict(zip(points, pool.map(career_rss, points)))
    growth = career[points[-1]] - career[points[0]]
    if len(points) > 1 and growth > 40:
        count(faults=1)
        faults.append(f"career: RSS grew by {growth:.0f} MB from frame {points[0]} to {points[-1]}")

start = time.time()
with ThreadPoolExecutor(jobs) as pool:
    per = [races // jobs + (1 if n < races % jobs else 0) for n in range(jobs)]
    list(pool.map(lambda n: lane(n, per[n]), range(jobs)))
race_time = time.time() - start

storm_start = time.time()
seeds = iter(range(1, 10**9))
def worker():
    while time.time() - storm_start < storm_seconds:
        with lock: seed = next(seeds)
        storm(seed)
with ThreadPoolExecutor(jobs) as pool:
    for f in [pool.submit(worker) for _ in range(jobs)]: f.result()
storm_time = time.time() - storm_start

def quit_and_restart(frame):
    """A fresh career quit after FRAME frames, then started again: it must finish a race within 15 000 frames."""
    profile = f"{work}/quit{frame}.db"
    run(["--profile", profile, "--autoplay", "--seed", "1", "--frames", str(frame)], f"quit at {frame}")
    before = run(["--profile", profile, "--frames", "1", "--dump-store"], "dump") or {}
    after = run(["--profile", profile, "--autoplay", "--seed", "2", "--frames", "15000", "--dump-store"],
                f"restart after a quit at {frame}") or {}
    count(quits=1)
    if after.get("Skill_Points") != before.get("Skill_Points"):
        count(raced_again=1)
    else:
        count(stranded=1)
        with lock: faults.append(f"quit at frame {frame}: no race after the restart (level {after.get('Level')}, "
                                 f"tutorial {after.get('Tutorial_Boton_Next')}, level button off {after.get('Disable_boton_race')})")
    # The profile and every file the game keeps beside it (journal, lock, records, purchases) start with its name.
    for name in os.listdir(work):
        if name.startswith(f"quit{frame}.db"): os.remove(f"{work}/{name}")

quit_start = time.time()
if quit_step > 0:
    with ThreadPoolExecutor(jobs) as pool:
        list(pool.map(quit_and_restart, range(quit_step, 3001, quit_step)))
quit_time = time.time() - quit_start

# The reel machine on map 1: a spin costs 50 and every win (480, 270, 120, 90, 60) is a multiple of 30.
reel_cash, reel_spins = 5000, 10
side_complaint = re.compile(r"^Records: .*(moved it|not usable|could not save)|^Sandbox store: .*(moved it|could not)|"
                            r"^Settings: .*cannot be read|^Profile store: .*(damaged|could not save)")

def side_env(n):
    return dict(env, XDG_CONFIG_HOME=f"{work}/side{n}/config", XDG_STATE_HOME=f"{work}/side{n}/state")

def side_fault(what):
    count(side_broken=1)
    with lock: faults.append(what)

def killed_run(n, args, rnd, earliest, latest, window=False):
    """
    A game killed with SIGKILL at a random moment once its first scene has loaded; True when it was killed. A
    headless run goes through its frames far faster than a player, so a kill meant to land between two writes of
    one action (a spin and its cost, a claim) runs in a window under Xvfb at the window's own frame rate.
    """
    profile = ["--profile", f"{work}/side{n}/p.db"]
    pidfile = f"{work}/side{n}/game.pid"
    command = (["xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "sh", "-c", 'echo $$ > "$0"; exec "$@"', pidfile,
                "dotnet", dll, *profile, *args] if window else ["dotnet", dll, "--headless", *profile, *args])
    p = subprocess.Popen(command, env=side_env(n), stdout=subprocess.PIPE, stderr=subprocess.STDOUT, text=True)
    for line in p.stdout:
        if line.startswith("Loaded scene"): break
    time.sleep(rnd.uniform(earliest, latest))
    was_running = p.poll() is None
    if was_running:
        try: os.kill(int(open(pidfile).read()) if window else p.pid, signal.SIGKILL)
        except (OSError, ValueError): was_running = False
    p.stdout.read()
    p.wait()
    return was_running

def restart(n, what):
    """The start after a kill: every side file must be usable as it was left."""
    p = subprocess.run(["dotnet", dll, "--headless", "--profile", f"{work}/side{n}/p.db", "--frames", "2", "--dump-store"],
                       env=side_env(n), capture_output=True, text=True, timeout=600)
    complaints = [l for l in p.stdout.splitlines() if side_complaint.search(l) or fault.search(l)]
    if p.returncode != 0 or complaints:
        side_fault(f"{what}: {complaints[0] if complaints else f'exit code {p.returncode}'}")
    dumps = [l for l in p.stdout.splitlines() if l.startswith("{")]
    return json.loads(dumps[-1]) if dumps else {}

def side_kill(n, kind, rnd):
    folder = f"{work}/side{n}"
    if kind == "reel":
        # A pull every 220 frames (the reels stop within 165, the popup 30 later), its claim 200 frames on.
        presses = [a for i in range(30) for a in ("--press", f"pullButton@{60 + 220 * i}", "--press", f"Claim_boton@{260 + 220 * i}")]
        was = killed_run(n, ["--scene", "14", "--frames", "100000000", "--set", f"Dinero_fake_total={reel_cash}",
                             "--set", f"Remain_Spins={reel_spins}", "--set", "actual_mapa=1", *presses], rnd, 0.5, 12, window=use_window)
        store = restart(n, "after a kill during a reel spin")
        spins = reel_spins - store.get("Remain_Spins", reel_spins)
        won = store.get("Dinero_fake_total", reel_cash) - (reel_cash - 50 * spins)
        if won < 0 or won % 30 != 0: side_fault(f"reel after a kill: {spins} spins taken, cash {store.get('Dinero_fake_total')}")
    elif kind == "purchase":
        presses = []
        for i, (banner, bundle) in enumerate([("Offer1_Boton", "tq_racer_pack2"), ("Offer2_Boton", "tq_skull_pack2"),
                                              ("Offer3_Boton", "tq_pro_racer_pack2"), ("Offer4_Boton", "tq_envy_pack2")]):
            f = 100 + 100 * i
            presses += ["--press", f"{banner}@{f}", "--press", f"{bundle}@{f + 10}", "--press", f"sandbox_purchase_confirm@{f + 20}"]
        was = killed_run(n, ["--scene", "2", "--frames", "100000000", "--set", "Open_Game_first_time=1", "--set", "Tutorial_Boton_Next=77",
                             "--set", "actual_mapa=2", "--set", "Level=8", *presses], rnd, 0.5, 8, window=use_window)
        restart(n, "after a kill during a purchase")
    elif kind == "settings":
        presses = ["--press", "Settings@30"] + [a for i in range(400) for a in ("--press", f"Settings_{'more' if i % 2 else 'less'}@{40 + 5 * i}")]
        was = killed_run(n, ["--frames", "100000000", *presses], rnd, 0.5, 8, window=use_window)
        restart(n, "after a kill during a settings change")
        try:
            json.load(open(f"{folder}/config/motodrag/settings.json"))
        except (OSError, ValueError) as e:
            side_fault(f"settings after a kill: {e}")
    else:
        was = killed_run(n, ["--scene", str(rnd.choice([3, 4, 5])), "--autoplay", "--seed", str(n), "--frames", "100000000"], rnd, 0.05, 1.5)
        check(restart(n, "after a kill during a race"), "race after a kill")
    count(side_runs=1, side_kills=1 if was else 0)

def side_bad_file(n, kind, rnd):
    folder = f"{work}/side{n}"
    target = f"{folder}/p.db.records" if kind != "purchases" else f"{folder}/p.db.purchases"
    if kind == "damaged records":
        with open(target, "wb") as f: f.write(rnd.randbytes(rnd.randint(1, 70000)))
    elif kind == "foreign records":
        c = sqlite3.connect(target)
        c.executescript("CREATE TABLE items (sku TEXT, price REAL); INSERT INTO items VALUES ('bolt', 0.25);")
        c.close()
    else:
        with open(target, "wb") as f:
            f.write(b"tq_racer_pack2\n")
            if rnd.random() < 0.5: f.truncate(rnd.randint(70000, 2_000_000_000))
            else: f.write(b"x" * rnd.randint(201, 60000))
    before = os.path.getsize(target)
    p = subprocess.run(["dotnet", dll, "--headless", "--profile", f"{folder}/p.db", "--frames", "30"], env=side_env(n),
                       capture_output=True, text=True, timeout=600)
    aside = [f for f in os.listdir(folder) if f.startswith(os.path.basename(target) + ".damaged-")]
    if p.returncode != 0 or len(aside) != 1 or os.path.getsize(f"{folder}/{aside[0]}") != before:
        side_fault(f"{kind}: exit code {p.returncode}, moved aside {aside}")
    count(side_runs=1, side_bad_files=1)
    restart(n, f"the start after a {kind} file")

side_kinds = ["reel", "purchase", "settings", "race", "damaged records", "foreign records", "purchases"]
use_window = shutil.which("xvfb-run") is not None
def side(n):
    rnd = random.Random(n)
    os.makedirs(f"{work}/side{n}", exist_ok=True)
    kind = side_kinds[n % len(side_kinds)]
    if kind in ("damaged records", "foreign records", "purchases"): side_bad_file(n, kind, rnd)
    else: side_kill(n, kind, rnd)
    shutil.rmtree(f"{work}/side{n}", ignore_errors=True)

side_start = time.time()
with ThreadPoolExecutor(jobs) as pool:
    list(pool.map(side, range(side_runs)))
side_time = time.time() - side_start

print(json.dumps(dict(career_rss_mb={str(f): round(mb, 1) for f, mb in career.items()}, races_run=stats["races"], races_finished=stats["finished"], race_seconds=round(race_time),
                      storm_runs=stats["storm_runs"], storm_frames=stats["storm_frames"], storm_presses=stats["presses"],
                      storm_seconds=round(storm_time), faults_logged=stats["faults"],
                      invariants_checked=stats["checks"], invariants_broken=stats["broken"],
                      quit_runs=stats["quits"], raced_again=stats["raced_again"], stranded=stats["stranded"],
                      quit_seconds=round(quit_time), side_runs=stats["side_runs"], side_kills=stats["side_kills"],
                      side_bad_files=stats["side_bad_files"], side_broken=stats["side_broken"], side_seconds=round(side_time),
                      jobs=jobs)))
for f in faults[:20]: print(f)
if faults: print(f"profiles and logs kept in {work}")
else: shutil.rmtree(work, ignore_errors=True)
sys.exit(1 if stats["faults"] or stats["broken"] or stats["stranded"] or stats["side_broken"] else 0)
PY
