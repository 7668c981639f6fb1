#!/usr/bin/env python3
"""The stage generator: lays out the game's stages into content/stages.json from a seed and a difficulty curve.

    python3 tools/make_stages.py            # regenerate every stage not marked hand-made
    python3 tools/make_stages.py --check    # say what would change, write nothing

The output is deterministic for a seed. A stage marked "handMade": true in the current file is kept exactly as
it is, at its place in the list: edit such a stage by hand and the generator leaves it alone.

The curve. Each stage has a difficulty from 0 to about 1 that rises along the list in rounds of four: two
ordinary stages, a hard one (a step up) and a breather (a step down), so a hard stage is always followed by an
easier one. Difficulty sets the track length (17 s to about 55 s of play), the hair (more and wider patches),
the obstacles (denser, wider, with narrower safe gaps) and their motion speeds.

Ideas come in one at a time. Each idea is introduced alone on its own stage, with the other new ideas left
out, and only later mixed in with the rest:
  behind  - hair patches placed right behind an obstacle, so the tool must dodge and swing back;
  gates   - two obstacles side by side with a gap between them to thread;
  each kind of motion in tools/obstacle-motions.json, on the stage its row names ("introduced"): obstacles
            that move so (sweep: side to side across the track; spin: turning in place);
  several - obstacles with every kind of motion introduced before it at once.

The kinds of motion come from tools/obstacle-motions.json, the same table the game's ObstacleMotions.Kinds is
checked against. A row says how the motion bears on fairness: "travel" names the setting that carries the
obstacle that many degrees either side across the track, "turns" says it turns in place and so covers the disc
as wide as it is long. How a kind's settings are drawn is the generator's own (MAKERS); a kind with no maker, or
no "introduced" stage, is known but never laid out. A stage in the current file with an obstacle key that is
neither an obstacle field nor a kind the generator lays out (unknown to the table, or known with no maker) is kept
as it is, like a hand-made one, and named.

Steering pays. Hair patches lie off the centre line, their inner edge beyond what a tool left in the middle
reaches, so a run with no input earns no star; the generator checks the share an idle tool could shave.

An idle run loses. From the second stage on, a run with no input must lose its three hearts before the goal:
every single obstacle stands on the centre line, overlapping the blade of a tool left in the middle by a few
degrees at every moment of its motion (a sweeping one whose swing is too wide for that is the exception), and the
generator checks that at least three of a stage's obstacles do. Putting an obstacle there only moves it away from
its free side, so its corridor stays as wide as before or widens.

Fairness. Every obstacle, at every moment of its motion, leaves a corridor on the track that a careful player
can keep to: the farthest it reaches across the scalp (its sweep, or the disc a turning bar covers) stays
clear of one side of the reachable track by the blade's width plus a margin, and a gate's gap is wider than the
blade plus a margin on both sides. The generator checks that rule for every obstacle and stops if it fails.
"""
import json
import math
import random
import sys

SEED = 23_48_2026
STAGES = 48
MOVE_SPEED = 7.0  # units per second, as content/design.json
SCALP_RADIUS = 6.0
MAX_ROLL = 40.0  # degrees the tool can roll either way
BLADE_HALF = 8.6  # half the blade's width on the scalp, in degrees
CLEAR = 4.5  # room beyond the blade's edge a careful player keeps from an obstacle, in degrees
OBSTACLE_DEPTH = 0.8  # units along the track, as the stage builder makes them
HAIR_REACH = 2.7  # a hair's trigger radius on the scalp, in degrees
# A tool left in the middle shaves what lies within this many degrees of the centre line. Patches keep their
# inner edge beyond it, so a run with no input shaves too little for a star.
IDLE_REACH = BLADE_HALF + HAIR_REACH + 1.0
IDLE_SHARE = 0.2  # most of a stage's hair an idle tool may reach; the first star needs 17/60
PATCH_REACH = MAX_ROLL + BLADE_HALF - 4.5  # farthest a patch's outer edge goes: the blade at full roll, with room
DANGLE = 3.0  # degrees between a patch's columns
DZ = 0.4  # units between a patch's rows

IDLE_OVERLAP = 3.0  # degrees an obstacle on the centre line overlaps an idle tool's blade, at least
IDLE_HITS = 3  # hearts: obstacles an idle run must meet, from the second stage on
IDLE_LOSES_FROM = 1  # stage index from which an idle run must lose

MOTIONS_FILE = "tools/obstacle-motions.json"
# The fields of an obstacle entry that are not a motion's settings.
OBSTACLE_FIELDS = {"z", "angle", "span", "height", "kind", "pulse"}


def read_motions(path=MOTIONS_FILE):
    """The kinds of motion by key, in the table's order."""
    with open(path) as f:
        return {row["key"]: row for row in json.load(f)["kinds"]}


MOTIONS = read_motions()


def make_turn(rng, o, d, span):
    o["span"] = round(min(span, 26.0), 1)
    o["spin"] = {"speed": round(rng.choice([-1, 1]) * (60 + 120 * min(d, 1.0)) * rng.uniform(0.85, 1.15))}


def make_sweep(rng, o, d, span):
    o["span"] = round(min(o["span"], 18.0), 1)
    o["sweep"] = {"range": round(8 + 10 * min(d, 1.0) + rng.uniform(-2, 2), 1),
                  "speed": round((18 + 40 * min(d, 1.0)) * rng.uniform(0.85, 1.15)),
                  "phase": round(rng.uniform(-math.pi, math.pi), 2)}


# How the generator draws each kind's settings, by key, in the order they are drawn (which fixes the seed's stages).
MAKERS = {"spin": make_turn, "sweep": make_sweep}
# The kinds the generator lays out: in the table, with a maker and a stage that introduces them, in table order.
LAID_OUT = [k for k, row in MOTIONS.items() if k in MAKERS and row.get("introduced") is not None]

# Where each idea first appears (stage index from 0); it is alone on that stage.
INTRODUCED = {"behind": 5, "gates": 9, **{k: MOTIONS[k]["introduced"] for k in LAID_OUT}, "several": 25}
# The kinds an obstacle with several motions carries: those introduced before the idea of several.
SEVERAL = [k for k in LAID_OUT if INTRODUCED[k] < INTRODUCED["several"]]

NAMES = [
    "First Trim", "Short Back", "Side Part", "Crew Cut", "The Fade", "Undercut", "Mohawk Run", "High Top",
    "Buzz Lane", "Flat Top", "Pompadour", "Full Shave", "Taper", "Ivy League", "Caesar", "Quiff",
    "Butch", "Burr", "High and Tight", "Skin Fade", "Low Fade", "Mid Fade", "Drop Fade", "Temple Fade",
    "Line Up", "Hard Part", "Slick Back", "Comb Over", "French Crop", "Edgar", "Faux Hawk", "Spiky Top",
    "Brush Up", "Side Sweep", "Bowl Cut", "Mullet", "Shag", "Razor Cut", "Pixie", "Number One",
    "Number Two", "Zero Guard", "Clipper Storm", "Barber's Gauntlet", "Chrome Dome", "Last Chair",
    "Mirror Finish", "Grand Shave",
]


def difficulty(i):
    """0 to about 1 along the list; a hard stage every fourth, a breather right after it."""
    base = i / (STAGES - 1)
    step = i % 4
    if step == 2:
        return base + 0.12
    if step == 3:
        return max(0.0, base - 0.12)
    return base


def ideas_for(i):
    """The ideas a stage may use: none before their introduction, only the new one on its introducing stage."""
    new = [k for k, at in INTRODUCED.items() if at == i]
    if new:
        return set(new)
    return {k for k, at in INTRODUCED.items() if at < i}


def deg_to_units(degrees):
    return math.radians(degrees) * SCALP_RADIUS


def units_to_deg(units):
    return math.degrees(units / SCALP_RADIUS)


def unmade_motions(o):
    """The keys of an obstacle entry the generator would not write itself: neither its fields nor a kind of motion
    it lays out (a kind the table does not know, or one it knows but has no maker for)."""
    return [k for k in o if k not in OBSTACLE_FIELDS and k not in LAID_OUT]


def travels(o):
    """The settings, and the name of the setting, of each motion that carries the obstacle across the track."""
    return [(o[k], row["travel"]) for k, row in MOTIONS.items() if k in o and row.get("travel")]


def swing(o):
    """Degrees either side of its middle the obstacle's motions carry it across the track."""
    return sum(settings[field] for settings, field in travels(o)) if travels(o) else 0.0


def turns(o):
    return any(row.get("turns") for k, row in MOTIONS.items() if k in o)


def reach_deg(o):
    """How far across the scalp, in degrees from its middle, an obstacle's trigger ever reaches."""
    half = o["span"] / 2
    if turns(o):
        # A turning bar covers the disc its half-length (and half-depth) sweeps.
        half_units = math.hypot(deg_to_units(o["span"]) / 2, OBSTACLE_DEPTH / 2)
        half = units_to_deg(half_units)
    return half + swing(o)


def free_side(o, edge):
    """Whether the obstacle keeps one side of the track clear: the blade fits between it and the roll limit."""
    lo, hi = o["angle"] - reach_deg(o), o["angle"] + reach_deg(o)
    need = 2 * BLADE_HALF + CLEAR  # from the obstacle's edge to the far edge of a blade at the limit
    return hi <= MAX_ROLL + BLADE_HALF - need - edge or lo >= -(MAX_ROLL + BLADE_HALF - need - edge)


def cover_half(o):
    """Degrees either side of its middle that an obstacle covers at every turn: a turning bar only its depth."""
    if turns(o):
        return units_to_deg(OBSTACLE_DEPTH / 2)
    return o["span"] / 2


def idle_limit(o):
    """The farthest from the centre line, in degrees, an obstacle's middle may stand to meet an idle tool at every
    moment of its motion; None when its swing is too wide for that."""
    limit = BLADE_HALF - IDLE_OVERLAP + cover_half(o) - swing(o)
    # Both ends of the swing must still overlap the idle blade.
    return limit if limit >= 0 else None


def idle_hits(stage):
    """Obstacles an idle tool is sure to meet: singles whose every position overlaps the centre blade, and gates
    one of whose pair does."""
    by_z = {}
    for o in stage["obstacles"]:
        by_z.setdefault(o["z"], []).append(o)
    hits = 0
    reach = BLADE_HALF - IDLE_OVERLAP
    for group in by_z.values():
        if len(group) != 1:
            # A gate of two still obstacles: one of them overlaps the idle blade.
            if any(o["angle"] - o["span"] / 2 <= reach and o["angle"] + o["span"] / 2 >= -reach for o in group):
                hits += 1
            continue
        limit = idle_limit(group[0])
        if limit is not None and abs(group[0]["angle"]) <= limit + 1e-9:
            hits += 1
    return hits


def narrow_swings(stage):
    """Until an idle run would meet enough obstacles, brings single obstacles that miss the centre line onto it, a
    sweeping one whose swing is too wide for that with its swing narrowed, as long as it keeps its corridor."""
    counts = {}
    for o in stage["obstacles"]:
        counts[o["z"]] = counts.get(o["z"], 0) + 1
    for o in stage["obstacles"]:
        if idle_hits(stage) >= IDLE_HITS:
            return
        if counts[o["z"]] != 1:
            continue
        limit = idle_limit(o)
        if limit is not None and abs(o["angle"]) <= limit:
            continue
        before = (o["angle"], [settings[field] for settings, field in travels(o)])
        if limit is None:
            # The first travelling motion's swing narrowed so that all of them together fit.
            (settings, field), rest = travels(o)[0], travels(o)[1:]
            settings[field] = math.floor((BLADE_HALF - IDLE_OVERLAP + cover_half(o) - 0.5) * 10) / 10
            if rest:
                settings[field] -= sum(s[f] for s, f in rest)
            limit = idle_limit(o)
        o["angle"] = math.copysign(math.floor(limit * 10) / 10, o["angle"])
        if not free_side(o, 0.0):
            o["angle"] = before[0]
            for (settings, field), value in zip(travels(o), before[1]):
                settings[field] = value


def check_fair(stage):
    """Every obstacle, or gate of two, leaves a corridor a careful player can take; raises if not."""
    by_z = {}
    for o in stage["obstacles"]:
        by_z.setdefault(o["z"], []).append(o)
    for z, group in by_z.items():
        if len(group) == 1:
            if not free_side(group[0], 0.0):
                raise SystemExit(f"{stage['name']}: obstacle at z {z} leaves no corridor")
        else:
            a, b = sorted(group, key=lambda o: o["angle"])
            gap = (b["angle"] - reach_deg(b)) - (a["angle"] + reach_deg(a))
            if gap < 2 * (BLADE_HALF + CLEAR):
                raise SystemExit(f"{stage['name']}: gate at z {z} is {gap:.1f} degrees, too narrow")
    zs = sorted(by_z)
    for a, b in zip(zs, zs[1:]):
        if b - a < 9.0:
            raise SystemExit(f"{stage['name']}: obstacles at z {a} and {b} leave no room to steer between them")


def idle_share(stage):
    """Share of a stage's hairs within reach of a tool that never leaves the centre line."""
    total = idle = 0
    for g in stage["hairGroups"]:
        if "patch" in g:
            p = g["patch"]
            angles = [p["angle"] + (c - (p["cols"] - 1) / 2) * p["dAngle"] for c in range(p["cols"])]
            total += p["rows"] * p["cols"]
            idle += p["rows"] * sum(1 for a in angles if abs(a) < IDLE_REACH)
        else:
            line = g["line"]
            n = line["count"]
            a0, a1 = line["from"][1], line["to"][1]
            total += n
            idle += sum(1 for k in range(n) if abs(a0 + (a1 - a0) * k / max(1, n - 1)) < IDLE_REACH)
    return idle / max(1, total)


def off_centre(angle, half, side):
    """A patch centre near `angle` whose inner edge clears the idle reach and whose outer edge stays reachable."""
    side = side if angle == 0 else math.copysign(1, angle)
    lo, hi = IDLE_REACH + half, PATCH_REACH - half
    return side * max(lo, min(hi, abs(angle)))


def obstacle(rng, z, d, ideas, free, last_kind=None, on_idle_line=False):
    """One obstacle at z with its free corridor on side `free` (+1 left, -1 right), of another kind than the last."""
    kind = rng.choice([k for k in ["block", "pillar", "comb"] if k != last_kind])
    span = round(12 + 22 * min(d, 1.0) + rng.uniform(-4, 4), 1)
    o = {"z": z, "angle": 0.0, "span": span, "kind": kind, "pulse": rng.random() < 0.25}
    kinds = [k for k in LAID_OUT if k in ideas]
    moving = []
    if "several" in ideas and rng.random() < 0.45:
        moving = SEVERAL
    elif len(kinds) > 1:
        moving = [rng.choice(kinds)] if rng.random() < 0.55 else []
    elif kinds:
        moving = kinds if rng.random() < 0.7 else []
    for key, make in MAKERS.items():
        if key in moving:
            make(rng, o, d, span)
    # The safe gap narrows as the curve rises: the obstacle's far edge comes up to `edge` degrees short of the
    # widest the free side can give.
    gap = 6.0 - 5.0 * min(d, 1.0) + rng.uniform(0, 1.5)
    limit = MAX_ROLL + BLADE_HALF - (2 * BLADE_HALF + CLEAR) - gap
    # Where the obstacle stands varies too: it may step back from the corridor, which only widens it.
    o["angle"] = round(free * (limit - reach_deg(o) - rng.uniform(0, 7)), 1)
    o["angle"] = max(-60.0, min(60.0, o["angle"]))
    if on_idle_line:
        # Onto the centre line, away from the free side: the corridor only widens.
        limit = idle_limit(o)
        if limit is not None and free * o["angle"] > limit:
            o["angle"] = round(free * math.floor(limit * 10) / 10, 1)
    return o


def gate(rng, z, d, on_idle_line=False):
    """Two still obstacles with a gap to thread between them, somewhere across the track; on the idle line, the gap
    lies to one side of the centre, so that one of the pair stands in the way of a tool left in the middle."""
    gap = 2 * (BLADE_HALF + CLEAR) + 8.0 - 5.0 * min(d, 1.0) + rng.uniform(0, 1.5)
    centre = round(rng.uniform(-14, 14), 1)
    if on_idle_line:
        side = 1 if centre >= 0 else -1
        centre = round(side * (gap / 2 - (BLADE_HALF - IDLE_OVERLAP) + 0.5 + abs(centre) / 14 * 5), 1)
    pair = []
    for side in (-1, 1):
        span = round(16 + 8 * min(d, 1.0) + rng.uniform(-2, 2), 1)
        pair.append({"z": z, "angle": round(centre + side * (gap / 2 + span / 2), 1), "span": span,
                     "kind": rng.choice(["block", "comb"]), "pulse": False})
    return pair, centre


def patch(rng, z, angle, rows, cols, side):
    cols = max(2, cols)
    half = (cols - 1) * DANGLE / 2
    angle = off_centre(angle, half, side)
    return {"patch": {"z": round(z, 2), "angle": round(angle, 1), "rows": rows, "cols": cols, "dz": DZ, "dAngle": DANGLE}}


def stage(i, rng):
    d = difficulty(i)
    ideas = ideas_for(i)
    seconds = 17 + 37 * min(d, 1.05)
    length = round(seconds * MOVE_SPEED)
    start, end = 10.0, length - 8.0
    per_100 = 1.4 + 4.6 * min(d, 1.0)
    # From the second stage on there are enough obstacles for an idle run to lose every heart.
    n = max(IDLE_HITS if i >= IDLE_LOSES_FROM else 1, round((end - start) * per_100 / 100))
    spacing = (end - start) / (n + 1)
    cols = 5 + round(5 * min(d, 1.0))
    hair_target = 260 + 1000 * min(d, 1.0)
    rows = max(5, min(24, round(hair_target / (n + 1) / cols)))

    groups, obstacles = [], []
    last_angle = 0.0
    frees = []
    for k in range(n + 1):
        seg_start = start + k * spacing
        z_obstacle = round(seg_start + spacing, 1)
        free = rng.choice([-1, 1])
        # Never the same side three times running: a stage asks for steering both ways.
        if frees[-2:] == [free, free]:
            free = -free
        frees.append(free)
        behind = "behind" in ideas and k > 0 and rng.random() < (1.0 if ideas == {"behind"} else 0.35 + 0.3 * d)
        if behind:
            # Right behind the last obstacle, on its line: dodge it, then swing back for the hair.
            angle = last_angle
            z0 = seg_start + 1.8
        else:
            # On the side the next obstacle leaves free, or anywhere on the first stretch.
            angle = rng.choice([-1, 1]) * rng.uniform(18, 34) if k == n else free * rng.uniform(18, 34)
            z0 = seg_start + 2.5
        room = spacing - (z0 - seg_start) - 2.5
        r = max(3, min(rows, int(room / DZ)))
        groups.append(patch(rng, z0, angle, r, cols, free))
        # A thin diagonal line of hair now and then, drawing the eye across the track.
        if i >= 3 and rng.random() < 0.3 and room > r * DZ + 3:
            a = rng.randint(-26, 26)
            zl = z0 + r * DZ + 1.0
            groups.append({"line": {"from": [round(zl, 2), a], "to": [round(min(zl + 2.5, seg_start + spacing - 2), 2), -a],
                                    "count": 6 + round(6 * d)}})
        if k == n:
            break
        if "gates" in ideas and rng.random() < (1.0 if ideas == {"gates"} else 0.25):
            pair, centre = gate(rng, z_obstacle, d, i >= IDLE_LOSES_FROM)
            obstacles.extend(pair)
            last_angle = centre
        else:
            o = obstacle(rng, z_obstacle, d, ideas, free, obstacles[-1]["kind"] if obstacles else None, i >= IDLE_LOSES_FROM)
            obstacles.append(o)
            last_angle = o["angle"]
    s = {"name": NAMES[i], "length": length, "hairGroups": groups, "obstacles": obstacles}
    if i >= IDLE_LOSES_FROM:
        narrow_swings(s)
    check_fair(s)
    if i >= IDLE_LOSES_FROM and idle_hits(s) < IDLE_HITS:
        raise SystemExit(f"{s['name']}: a tool left in the middle meets only {idle_hits(s)} obstacles, too few to lose")
    if idle_share(s) > IDLE_SHARE:
        raise SystemExit(f"{s['name']}: a tool left in the middle reaches {idle_share(s):.0%} of the hair")
    return s


def main():
    check = "--check" in sys.argv[1:]
    path = "content/stages.json"
    try:
        with open(path) as f:
            current = json.load(f).get("stages", [])
    except FileNotFoundError:
        current = []
    rng = random.Random(SEED)
    out, kept = [], []
    for i in range(STAGES):
        # Every stage draws from the generator in turn, hand-made or not, so keeping one changes no other.
        generated = stage(i, rng)
        unknown = sorted({k for o in current[i].get("obstacles", []) for k in unmade_motions(o)}) if i < len(current) else []
        if unknown:
            # An obstacle moves in a way the generator does not make: keep the stage rather than lose it.
            told = ", ".join(k if k in MOTIONS else f"{k} (not in {MOTIONS_FILE})" for k in unknown)
            print(f"stage {i + 1} kept: its obstacles carry {told}, a motion the generator does not lay out")
        if i < len(current) and (current[i].get("handMade") or unknown):
            out.append(current[i])
            kept.append(i + 1)
        else:
            out.append(generated)
    changed = [i + 1 for i in range(STAGES) if i >= len(current) or current[i] != out[i]]
    print(f"stages: {STAGES}; hand-made or unknown kinds kept: {kept or 'none'}; changed: {changed or 'none'}")
    if check:
        sys.exit(1 if changed else 0)
    with open(path, "w") as f:
        json.dump({"stages": out}, f, indent=1)
        f.write("\n")


if __name__ == "__main__":
    main()
