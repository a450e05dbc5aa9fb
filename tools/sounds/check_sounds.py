#!/usr/bin/env python3
"""Checks every file of assets/content/sounds.json: it exists, its length matches the manifest
(soxi -D), its peak sits near -3 dBFS without clipping (sox stat), effects end in silence, and
music loops join without a jump (first and last samples both near zero and close together).
Music stays under 8 MB in total. Exits 1 on any failure."""
import array
import json
import os
import subprocess
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
ASSETS = os.path.normpath(os.path.join(HERE, "..", "..", "assets"))
MANIFEST = os.path.join(ASSETS, "content", "sounds.json")
MUSIC_BUDGET = 8 * 1024 * 1024


def soxi_length(path):
    return float(subprocess.run(["soxi", "-D", path], check=True, capture_output=True,
                                text=True).stdout)


def peak(path):
    err = subprocess.run(["sox", path, "-n", "stat"], check=True, capture_output=True,
                         text=True).stderr
    stats = dict(line.split(":", 1) for line in err.splitlines() if ":" in line)
    return max(abs(float(stats["Maximum amplitude"])), abs(float(stats["Minimum amplitude"])))


def edge_samples(path):
    raw = subprocess.run(["sox", path, "-t", "raw", "-e", "signed-integer", "-b", "16", "-c", "1",
                          "-"], check=True, capture_output=True).stdout
    pcm = array.array("h", raw)
    return pcm[0] / 32768, pcm[-1] / 32768


def check(sound_id, entry):
    path = os.path.join(ASSETS, entry["file"])
    problems = []
    if not os.path.exists(path):
        return f"{sound_id}: missing {entry['file']}", ["missing"]
    length = soxi_length(path)
    top = peak(path)
    first, last = edge_samples(path)
    if abs(length - entry["length"]) > 0.002:
        problems.append(f"length {length} != manifest {entry['length']}")
    if not 0.6 <= top <= 0.75:
        problems.append(f"peak {top:.3f} off -3 dBFS")
    if entry["kind"] == "music":
        if not 15 <= length <= 40:
            problems.append("music loop outside 15-40 s")
        if abs(first) > 0.02 or abs(last) > 0.02 or abs(first - last) > 0.02:
            problems.append("loop edges do not meet")
    elif not entry["loop"] and abs(last) > 0.002:
        problems.append("does not end in silence")
    db = 20 * __import__("math").log10(top) if top > 0 else -99
    line = (f"{sound_id:18} {entry['file']:28} {length:7.3f} s  peak {db:5.1f} dBFS"
            f"  first {first:+.4f} last {last:+.4f}  {os.path.getsize(path):>7} B")
    return line, problems


def main():
    with open(MANIFEST, encoding="utf-8") as f:
        manifest = json.load(f)
    failed = False
    music_bytes = 0
    for sound_id, entry in manifest.items():
        line, problems = check(sound_id, entry)
        print(line + ("" if not problems else "  <-- " + "; ".join(problems)))
        failed |= bool(problems)
        if entry["kind"] == "music":
            music_bytes += os.path.getsize(os.path.join(ASSETS, entry["file"]))
    print(f"music total {music_bytes / 1048576:.2f} MB")
    if music_bytes > MUSIC_BUDGET:
        print("music over its 8 MB budget")
        failed = True
    sys.exit(1 if failed else 0)


if __name__ == "__main__":
    main()
