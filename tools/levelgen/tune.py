#!/usr/bin/env python3
"""Tunes levels to the curve: moves (and, past the move limits, order targets) until both bots'
win rates sit in their role's band, then the third star score at the expert's 80th percentile.

    tune.py A-B [--runs R] [--rounds K] [--final F] [--stars-only]

Each round writes the candidate rule files into a scratch folder, lets both bots play every
level of the range R times (`autoplay --bot both --levels-dir`), and moves each level's move
count towards its role's targets (roles.py). A last run of F games a level and bot sets the
star scores. The results go into assets/Level (the rule files' moves, targets and star lines)
and into tuning.json, which levelgen.py applies to the levels it draws. Run from anywhere; the
Release build must be current (measure.sh builds it).
"""
import json
import os
import shutil
import subprocess
import sys
import tempfile

from roles import TARGETS, roles

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), '..', '..'))
LEVELS = os.path.join(ROOT, 'assets', 'Level')
GAME = ['dotnet', os.path.join(ROOT, 'src', 'Plumzet', 'bin', 'Release', 'net10.0', 'plumzet.dll')]
TUNING = os.path.join(os.path.dirname(os.path.abspath(__file__)), 'tuning.json')
FILES = ['', '_rule', '_below', '_belowbelow', '_boost']
COLOUR_KINDS = {'Blue', 'Orange', 'Violet', 'Yellow', 'Green', 'Red'}
MIN_MOVES, MAX_MOVES, MAX_WIDE_MOVES = 15, 40, 45


def modes():
    with open(os.path.join(ROOT, 'assets', 'LevelMode.txt')) as f:
        return f.read().split('\n')


class Rule:
    """The lines of a rule file that tuning changes: targets (2), stars (3) and moves (7)."""

    def __init__(self, n):
        self.n = n
        with open(os.path.join(LEVELS, f'{n}_rule.txt')) as f:
            self.lines = f.read().split('\n')
        self.kinds = self.lines[0].split()
        self.targets = [int(t) for t in self.lines[1].split()]
        self.original = list(self.targets)
        self.stars = [int(s) for s in self.lines[2].split()]
        self.moves = int(self.lines[6])
        self.colours = [c for c in self.lines[4].split() if c != 'NoColor']
        self.weights = [int(w) for w in self.lines[5].split()][:len(self.colours)]
        self.wide = len(self.lines) > 9 and self.lines[9].strip() == 'true'
        with open(os.path.join(LEVELS, f'{n}.txt')) as f:
            width = int(f.read().split('\n')[-1].split()[0])
        # A gold dig pages on two columns every four moves: fewer moves never show its last columns.
        self.least = 2 * (width - 8) + 4 if self.lines[3] == 'BigGoldMiner' else MIN_MOVES

    def text(self):
        lines = list(self.lines)
        lines[1] = ' '.join(str(t) for t in self.targets)
        lines[2] = ' '.join(str(s) for s in self.stars)
        lines[6] = str(self.moves)
        pad = max(0, 5 - len(self.colours))
        lines[4] = ' '.join(self.colours + ['NoColor'] * pad)
        lines[5] = ' '.join(str(w) for w in self.weights + [0] * pad)
        return '\n'.join(lines)

    def add_colour(self):
        """One more generated colour, all weighted alike (the drawing's cells keep theirs)."""
        spare = [c for c in ['Blue', 'Orange', 'Violet', 'Yellow', 'Green', 'Red'] if c not in self.colours]
        self.colours = self.colours + spare[:1]
        k = len(self.colours)
        self.weights = [100 // k] * k
        self.weights[0] += 100 - sum(self.weights)

    def scale(self, factor):
        """Scales the order targets; counted pieces (animals, items, cupcakes, cookies, gold) never above what was drawn."""
        changed = False
        for i, (k, t) in enumerate(zip(self.kinds, self.targets)):
            if t <= 0 or t >= 999 or k == 'NoColor':
                continue
            new = max(1, int(round(t * factor)))
            if k not in COLOUR_KINDS:
                # a few pieces: one fewer is the smallest step down
                if factor < 1 and new == t:
                    new = max(1, t - 1)
                new = min(new, self.original[i])
            if new != t:
                self.targets[i] = new
                changed = True
        return changed

    def drop_colour(self):
        """One generated colour fewer (never below four, never an order colour or one the map's cells name); False when none may go."""
        named = set()
        for suffix, word in (('', 2), ('_boost', 3)):
            path = os.path.join(LEVELS, f'{self.n}{suffix}.txt')
            if os.path.exists(path):
                with open(path) as f:
                    named |= {t[word] for t in (line.split() for line in f) if len(t) == 5}
        free = [c for c in self.colours if c not in self.kinds and c not in named]
        if len(self.colours) <= 4 or not free:
            return False
        self.colours = [c for c in self.colours if c != free[-1]]
        k = len(self.colours)
        self.weights = [100 // k] * k
        self.weights[0] += 100 - sum(self.weights)
        return True

    def favour_orders(self, factor=1.5, most=45):
        """Order colours drawn more often (each at most `most` per cent), the others less; False when nothing moved."""
        wanted = {k for k, t in zip(self.kinds, self.targets) if k in COLOUR_KINDS and t > 0}
        if not wanted or len(wanted) == len(self.colours):
            return False
        raw = [w * factor if c in wanted else w for c, w in zip(self.colours, self.weights)]
        total = sum(raw)
        new = [min(most, max(5, int(round(100 * r / total)))) for r in raw]
        rest = [i for i, c in enumerate(self.colours) if c not in wanted]
        new[rest[0]] += 100 - sum(new)
        if new == self.weights or min(new) < 5:
            return False
        self.weights = new
        return True

    def record(self):
        return {'moves': self.moves, 'targets': [t for k, t in zip(self.kinds, self.targets) if k != 'NoColor'],
                'stars': self.stars, 'colours': self.colours, 'weights': self.weights}


JOBS = int(os.environ.get("LEVELGEN_JOBS", "10"))


def spans(levels):
    """Runs of consecutive level numbers, as (first, last)."""
    out = []
    for n in sorted(levels):
        if out and n == out[-1][1] + 1:
            out[-1][1] = n
        else:
            out.append([n, n])
    return out


def measure(rules, lo, hi, runs, only=None):
    """Both bots' reports per level, with the rules' current texts; each level played as a first
    visit (a booster level with its booster, after level 50 with the +3-moves pet). With only,
    just those levels are played."""
    scratch = tempfile.mkdtemp(prefix='plumzet-tune-')
    try:
        for n, rule in rules.items():
            for suffix in FILES:
                src = os.path.join(LEVELS, f'{n}{suffix}.txt')
                if os.path.exists(src):
                    shutil.copy(src, os.path.join(scratch, f'{n}{suffix}.txt'))
            with open(os.path.join(scratch, f'{n}_rule.txt'), 'w', newline='\n') as f:
                f.write(rule.text())
        reports = {}
        for a, b in spans(only if only is not None else range(lo, hi + 1)):
            out = subprocess.run(GAME + ['autoplay', '--levels', f'{a}-{b}', '--runs', str(runs), '--bot', 'both',
                                         '--first-visits', '--jobs', str(JOBS), '--levels-dir', scratch],
                                 capture_output=True, text=True)
            if out.returncode != 0:
                sys.exit('tune: autoplay failed: ' + out.stderr[-2000:])
            for line in out.stdout.splitlines():
                d = json.loads(line)
                reports.setdefault(d['level'], {})[d['bot']] = d
        return reports
    finally:
        shutil.rmtree(scratch, ignore_errors=True)


def miss(value, band):
    """How far a win rate (per cent) lies outside a band, in band widths; negative below."""
    lo, hi = band
    width = max(10, hi - lo)
    if value < lo:
        return (value - lo) / width
    if value > hi:
        return (value - hi) / width
    return 0.0


def step(rule, role, e, p):
    """Moves the level one step towards its targets; returns False when it is already there."""
    eb, pb = TARGETS[role]
    me, mp = miss(e, eb), miss(p, pb)
    if me == 0 and mp == 0:
        return False
    # The person's band counts twice: the levels are for people.
    err = (me + 2 * mp) / 3
    if me * mp < 0:
        # One bot above its band, the other below: the level's shape, not its moves, is off.
        err = mp / 2
    if abs(err) < 0.05:
        return False
    if e == 0 and p == 0:
        delta = 6
    else:
        delta = max(-8, min(8, int(round(-err * 6)) or (-1 if err > 0 else 1)))
    top = MAX_WIDE_MOVES if rule.wide else MAX_MOVES
    moves = rule.moves + delta
    if moves > top:
        rule.moves = top
        return rule.scale(0.85 if delta < 5 else 0.7)
    if moves < rule.least:
        rule.moves = rule.least
        return rule.scale(1.15)
    rule.moves = moves
    return True


def set_stars(rule, expert):
    """The third star at the 80th percentile of the expert's won scores; the first two where the meter lights them."""
    p80 = expert.get('won_score_p80')
    if not p80:
        return
    s3 = int(round(p80 / 10.0)) * 10
    rule.stars = [int(round(s3 * 0.2 / 10.0)) * 10, int(round(s3 * 0.6 / 10.0)) * 10, s3]


def command_line(args):
    """A-B [--runs R] [--rounds K] [--final F]: (first, last, R, K, F) with their defaults."""
    lo, _, hi = args[0].partition('-')
    opts = dict(zip(args[1::2], args[2::2]))
    return (int(lo), int(hi or lo), int(opts.get('--runs', 30)), int(opts.get('--rounds', 6)),
            int(opts.get('--final', 100)))


def save(rules, reports=None):
    """Writes the rule files and tuning.json; with reports, the star scores first."""
    tuning = {}
    if os.path.exists(TUNING):
        with open(TUNING) as f:
            tuning = json.load(f)
    for n, rule in rules.items():
        if reports is not None:
            set_stars(rule, reports[n]['expert'])
        with open(os.path.join(LEVELS, f'{n}_rule.txt'), 'w', newline='\n') as f:
            f.write(rule.text())
        tuning[str(n)] = rule.record()
    with open(TUNING, 'w', newline='\n') as f:
        json.dump(dict(sorted(tuning.items(), key=lambda kv: int(kv[0]))), f, indent=0)
        f.write('\n')


def main():
    args = sys.argv[1:]
    lo, hi, runs, rounds, final = command_line(args)
    all_roles = roles(modes())
    rules = {n: Rule(n) for n in range(lo, hi + 1)}
    if '--stars-only' not in args:
        settled = set()
        for k in range(rounds):
            todo = {n: r for n, r in rules.items() if n not in settled}
            if not todo:
                break
            reports = measure(rules, lo, hi, runs)
            moved = 0
            for n, rule in todo.items():
                e = reports[n]['expert']['win_rate'] * 100
                p = reports[n]['person']['win_rate'] * 100
                if step(rule, all_roles[n - 1], e, p):
                    moved += 1
                else:
                    settled.add(n)
            print(f'tune: round {k + 1}: {moved} levels moved', file=sys.stderr)
    reports = measure(rules, lo, hi, final)
    save(rules, reports)
    for n, rule in rules.items():
        e, p = reports[n]['expert'], reports[n]['person']
        print(f"{n:3} {all_roles[n - 1]:8} {e.get('mode', ''):12} moves {rule.moves:2} expert {e['win_rate'] * 100:5.1f} "
              f"person {p['win_rate'] * 100:5.1f}")


if __name__ == '__main__':
    main()
