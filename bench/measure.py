#!/usr/bin/env python3
"""Measures the game against the floor program and the Debian peers, each run on its own fresh Xvfb.

Per run: launch to first painted frame (the first moment the screen shows a picture of many colours),
resident memory once start-up is over, and the CPU of all of the process's threads over a still window.
The game also runs on an idle 144-tile board and while a pair is matched every 0.4 s, where frames per
second and CPU per frame count. Rounds are interleaved, so a busy moment of the shared machine hits every
program alike; the ratios are what to compare.
"""
import argparse, ctypes, os, re, shutil, signal, statistics, subprocess, sys, tempfile, threading, time

HERE = os.path.dirname(os.path.abspath(__file__))
ROOT = os.path.dirname(HERE)
TICK = os.sysconf("SC_CLK_TCK")
WIDTH, HEIGHT = 1080, 1920


class Screen:
    """The root window of an X display, read through Xlib, to see when a program has painted."""

    def __init__(self, display):
        x = ctypes.CDLL("libX11.so.6")
        x.XOpenDisplay.restype = ctypes.c_void_p
        x.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
        x.XDefaultRootWindow.restype = ctypes.c_ulong
        x.XGetImage.restype = ctypes.c_void_p
        x.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int, ctypes.c_uint,
                                ctypes.c_uint, ctypes.c_ulong, ctypes.c_int]
        x.XFree.argtypes = [ctypes.c_void_p]
        x.XCloseDisplay.argtypes = [ctypes.c_void_p]
        self.x = x
        self.d = x.XOpenDisplay(display.encode())
        if not self.d:
            raise RuntimeError("cannot open display " + display)
        self.root = x.XDefaultRootWindow(self.d)

    def colours(self, step=24):
        """Distinct colours in a coarse grid of the screen's pixels."""
        image = self.x.XGetImage(self.d, self.root, 0, 0, WIDTH, HEIGHT, 0xFFFFFFFF, 2)  # ZPixmap
        if not image:
            return 0
        data = ctypes.c_void_p.from_address(image + 16).value
        stride = ctypes.c_int.from_address(image + 44).value
        pixels = ctypes.cast(data, ctypes.POINTER(ctypes.c_uint32))
        seen = {pixels[(y * stride) // 4 + x] & 0xFFFFFF for y in range(0, HEIGHT, step) for x in range(0, WIDTH, step)}
        self.x.XFree(data)
        self.x.XFree(image)
        return len(seen)

    def close(self):
        self.x.XCloseDisplay(self.d)


def installed(program):
    """Debian puts games in /usr/games, which is not always on the path."""
    return shutil.which(program) or shutil.which(program, path="/usr/games") or ""


def cpu_seconds(pid):
    with open(f"/proc/{pid}/stat") as f:
        fields = f.read().rsplit(")", 1)[1].split()
    return (int(fields[11]) + int(fields[12])) / TICK


def rss_mb(pid):
    with open(f"/proc/{pid}/status") as f:
        for line in f:
            if line.startswith("VmRSS:"):
                return int(line.split()[1]) / 1024
    return 0.0


class Run:
    """One program on its own Xvfb: first paint, memory, and CPU over a window of seconds."""

    def __init__(self, display, command, env, bus=False):
        self.display = display
        self.bus = None
        if bus:
            # KDE programs will not start without a session bus; each run gets its own.
            self.bus = subprocess.Popen(["dbus-daemon", "--session", "--nofork", "--print-address=1"],
                                        stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
            env = dict(env, DBUS_SESSION_BUS_ADDRESS=self.bus.stdout.readline().strip())
        self.xvfb = subprocess.Popen(["Xvfb", display, "-screen", "0", f"{WIDTH}x{HEIGHT}x24", "-nolisten", "tcp"],
                                     stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
        for _ in range(200):
            if os.path.exists(f"/tmp/.X11-unix/X{display[1:]}"):
                break
            time.sleep(0.02)
        time.sleep(0.2)
        self.screen = Screen(display)
        blank = self.screen.colours()
        self.frames = []
        self.errors = []
        self.session_done = threading.Event()
        self.command = command
        self.launched = time.monotonic()
        self.proc = subprocess.Popen(command, env=dict(env, DISPLAY=display), stdout=subprocess.DEVNULL,
                                     stderr=subprocess.PIPE, text=True)
        threading.Thread(target=self._read_stats, daemon=True).start()
        self.first_paint_ms = None
        while time.monotonic() - self.launched < 30 and self.proc.poll() is None:
            if self.screen.colours() > max(24, blank * 4):
                self.first_paint_ms = (time.monotonic() - self.launched) * 1000
                break
            time.sleep(0.005)

    def _read_stats(self):
        for line in self.proc.stderr:
            if line.startswith("session done"):
                self.session_done.set()
            m = re.match(r"frames (\d+) drawn (\d+) in ([\d.]+) s", line)
            if m:
                self.frames.append((time.monotonic(), int(m[1]), int(m[2]), float(m[3])))
            else:
                self.errors = (self.errors + [line.strip()])[-20:]

    def measure(self, settle, seconds, session=False):
        """Waits settle seconds after launch (a session: after its end, as the home screen is measured that
        long after launch), then measures CPU over seconds; memory at the start of it."""
        time.sleep(max(0, self.launched + settle - time.monotonic()))
        if session:
            if not self.session_done.wait(900):
                raise RuntimeError("the session did not end within 15 minutes")
            time.sleep(settle)
        if self.proc.poll() is not None:
            raise RuntimeError(f"{self.command[0]} ended early with code {self.proc.returncode}: {' '.join(self.errors[-5:])}")
        pid = self.proc.pid
        rss = rss_mb(pid)
        start, c0 = time.monotonic(), cpu_seconds(pid)
        time.sleep(seconds)
        end, c1 = time.monotonic(), cpu_seconds(pid)
        inside = [f for f in self.frames if start + 1 <= f[0] <= end]
        run = sum(f[1] for f in inside)
        drawn = sum(f[2] for f in inside)
        span = sum(f[3] for f in inside)
        result = {"first paint ms": self.first_paint_ms, "rss MB": rss, "cpu %": (c1 - c0) / (end - start) * 100}
        if inside and drawn:
            result["fps"] = run / span
            result["fps drawn"] = drawn / span
            result["cpu ms per drawn frame"] = (c1 - c0) / (end - start) * span / drawn * 1000
        return result

    def stop(self):
        self.proc.terminate()
        try:
            self.proc.wait(5)
        except subprocess.TimeoutExpired:
            self.proc.kill()
        self.screen.close()
        self.xvfb.terminate()
        self.xvfb.wait()
        if self.bus:
            self.bus.terminate()
            self.bus.wait()


def main():
    # Stopped from outside, still take down the run's Xvfb and program.
    signal.signal(signal.SIGTERM, lambda *_: sys.exit(1))
    parser = argparse.ArgumentParser(description=__doc__)
    parser.add_argument("--rounds", type=int, default=7)
    parser.add_argument("--seconds", type=float, default=20, help="length of each CPU window")
    # The game's loading takes about 3 s and the home screen's Play button swells for about 7 s after it.
    parser.add_argument("--settle", type=float, default=12, help="seconds from launch before measuring")
    parser.add_argument("--display", type=int, default=87)
    parser.add_argument("--only", help="comma-separated names of the programs to run")
    args = parser.parse_args()

    game = os.path.join(ROOT, "bench/out/game/MahjongLanterns")
    session = os.path.join(ROOT, "bench/out/session/Session")
    floor = os.path.join(ROOT, "bench/Floor/bin/Release/net10.0/Floor")
    data = tempfile.mkdtemp(prefix="measure-data-")
    env = dict(os.environ, XDG_DATA_HOME=data, XDG_CACHE_HOME=os.path.join(data, "cache"))
    programs = {
        "game home": [game],
        "game board": [game, "--level", "1358"],
        "game matching": [game, "--level", "1358", "--matches", "60", "--frame-stats"],
        # Twenty levels won, the level grid scrolled through, the themes opened and applied (minutes a round).
        "game session": [session, "20"],
        "floor": [floor, "--frame-stats"],
        "gnome-mahjongg": [installed("gnome-mahjongg")],
        "kmahjongg": [installed("kmahjongg")],
    }
    if args.only:
        programs = {k: v for k, v in programs.items() if k in args.only.split(",")}
    else:
        del programs["game session"]
    for name, command in programs.items():
        if not command[0] or not os.path.exists(command[0]):
            sys.exit(f"missing: {name} (run bench/measure.sh, which publishes and builds them, or apt-get install it)")

    # A first start draws the game's art cache and builds the peers' caches; measured starts are later
    # starts, as a player's are.
    for name, command in programs.items():
        if name == "game session":
            continue
        warm = Run(f":{args.display}", command, env, bus=name == "kmahjongg")
        try:
            warm.measure(6, 0.1)
        finally:
            warm.stop()
    results = {name: [] for name in programs}
    names = list(programs)
    for r in range(args.rounds):
        order = names[r % len(names):] + names[:r % len(names)]
        for name in order:
            # A session changes the saved themes and progress: it gets saves of its own, from a first start.
            run_env = dict(env, XDG_DATA_HOME=tempfile.mkdtemp(prefix="measure-session-")) if name == "game session" else env
            run = Run(f":{args.display}", programs[name], run_env, bus=name == "kmahjongg")
            try:
                # Matching starts once the board is dealt; its pairs last about 24 s.
                settle = args.settle if name != "game matching" else 5
                seconds = args.seconds if name != "game matching" else min(args.seconds, 15)
                results[name].append(run.measure(settle, seconds, session=name == "game session"))
            finally:
                run.stop()
            print(f"round {r + 1} {name}: {results[name][-1]}", file=sys.stderr, flush=True)

    def figures(name, key):
        return [x[key] for x in results[name] if x.get(key) is not None]

    print(f"\n{args.rounds} rounds, {time.strftime('%Y-%m-%d %H:%M UTC', time.gmtime())}, {os.cpu_count()} cores, "
          f"load {os.getloadavg()[0]:.1f}")
    keys = ["first paint ms", "rss MB", "cpu %", "fps", "fps drawn", "cpu ms per drawn frame"]
    print("| program | " + " | ".join(keys) + " |")
    print("|---|" + "---|" * len(keys))
    for name in programs:
        cells = []
        for key in keys:
            v = figures(name, key)
            digits = 1 if key == "cpu %" and v and max(v) < 10 else 0
            cells.append(" / ".join(f"{x:.{digits}f}" for x in (min(v), statistics.median(v), max(v))) if v else "—")
        print(f"| {name} | " + " | ".join(cells) + " |")

    def ratio(a, b, key):
        x, y = figures(a, key), figures(b, key)
        return f"{statistics.median(x) / statistics.median(y):.2f}" if x and y and statistics.median(y) else "—"

    if "floor" in programs:
        print("\nratios of medians")
        for name in ("game home", "game board", "game session"):
            if name in programs:
                print(f"- {name} / floor, resident memory: {ratio(name, 'floor', 'rss MB')}")
        if "game matching" in programs:
            print(f"- game matching / floor, CPU per drawn frame: {ratio('game matching', 'floor', 'cpu ms per drawn frame')}")
        if "kmahjongg" in programs:
            print(f"- floor / kmahjongg, first paint: {ratio('floor', 'kmahjongg', 'first paint ms')}")
    if "game session" in programs and "game home" in programs:
        print(f"- game session / game home, resident memory: {ratio('game session', 'game home', 'rss MB')}")
    if "kmahjongg" in programs and "game home" in programs:
        print(f"- game home / kmahjongg, first paint: {ratio('game home', 'kmahjongg', 'first paint ms')}")


if __name__ == "__main__":
    main()
