#!/usr/bin/env python3
"""Lays out the game's authored stages into content/stages.json.

Run it again after changing the knobs below; the output is deterministic. Each stage is longer, denser and
has more obstacles than the one before. Hair patches and obstacles alternate along the track so that an
obstacle never hides under a patch, and every obstacle leaves a gap the tool can steer through.
"""
import json
import random

STAGES = 12
NAMES = [
    "First Trim", "Short Back", "Side Part", "Crew Cut", "The Fade", "Undercut",
    "Mohawk Run", "High Top", "Buzz Lane", "Flat Top", "Pompadour", "Full Shave",
]


def stage(i, rng):
    length = 60 + 15 * i
    groups, obstacles = [], []
    z = 8.0
    n_obstacles = i + 1
    segment = (length - 14) / (n_obstacles + 1)
    for k in range(n_obstacles + 1):
        seg_end = min(z + segment, length - 4)
        # A patch of hair in the first part of the segment.
        rows = 8 + i + rng.randint(0, 3)
        cols = 5 + i // 3 + rng.randint(0, 2)
        dz = 0.5
        span_z = rows * dz
        if z + span_z < seg_end - 3:
            groups.append({"patch": {
                "z": round(z, 2), "angle": rng.choice([-24, -14, 0, 14, 24]) + rng.randint(-4, 4),
                "rows": rows, "cols": cols, "dz": dz, "dAngle": 3.5}})
        # A second, thinner line of hair on denser stages.
        if i >= 4 and z + span_z + 2 < seg_end - 3:
            a = rng.randint(-30, 30)
            groups.append({"line": {"from": [round(z + 1, 2), a], "to": [round(z + span_z + 1.5, 2), -a],
                                    "count": 6 + i}})
        # An obstacle near the end of the segment, leaving a free gap on one side.
        if k < n_obstacles:
            oz = round(seg_end - 1.5, 2)
            span = rng.choice([14, 16, 18, 20, 24])
            angle = rng.choice([-22, -12, 0, 12, 22])
            obstacles.append({"z": oz, "angle": angle, "span": span,
                              "kind": rng.choice(["block", "pillar", "comb"]),
                              "pulse": rng.random() < 0.3})
        z = seg_end + 0.5
    return {"name": NAMES[i], "length": length, "hairGroups": groups, "obstacles": obstacles}


def main():
    rng = random.Random(2498881)
    data = {"stages": [stage(i, rng) for i in range(STAGES)]}
    with open("content/stages.json", "w") as f:
        json.dump(data, f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    main()
