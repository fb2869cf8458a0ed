#!/usr/bin/env python3
"""Writes docs/levels.md from an autoplay run of both bots over the levels:

    dotnet src/Plumzet/bin/Release/net10.0/plumzet.dll autoplay --levels 1-200 --runs 100 --bot both \\
        --jobs 15 > levels.json
    python3 tools/levelgen/table.py levels.json "the command line" > docs/levels.md

The table gives every level's mode, board, moves, orders, both bots' win rates, the expert's
moves left on a win, its star shares and the level's part in the curve (roles.py); the summary
above it checks the measured figures against the targets.
"""
import os
import statistics
import sys

import json

from roles import TARGETS, roles

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), '..', '..'))
LEVELS = os.path.join(ROOT, 'assets', 'Level')
sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import late  # noqa: E402


def board_of(n):
    """Width x height, and what shapes it: holes, belts, teleports."""
    with open(os.path.join(LEVELS, f'{n}.txt')) as f:
        lines = f.read().split('\n')
    w, h = (int(t) for t in lines[-1].split())
    holes = 0
    for line in lines[:-1]:
        t = line.split()
        if len(t) == 5 and int(t[0]) < w and int(t[1]) < h and t[4] == 'Block':
            holes += 1
    with open(os.path.join(LEVELS, f'{n}_below.txt')) as f:
        belts = f.read().count('Carousel')
    with open(os.path.join(LEVELS, f'{n}_belowbelow.txt')) as f:
        ports = f.read().count('Teleport')
    parts = [f'{w} x {h}']
    if holes:
        parts.append(f'{holes} holes')
    if belts:
        parts.append('belts')
    if ports:
        parts.append('teleports')
    return ', '.join(parts), holes > 0 or w < 8 or h < 9


def rule_of(n):
    with open(os.path.join(LEVELS, f'{n}_rule.txt')) as f:
        lines = f.read().split('\n')
    kinds, targets = lines[0].split(), lines[1].split()
    orders = [f'{k} {t}' for k, t in zip(kinds, targets) if k != 'NoColor']
    names = [c for c in lines[4].split() if c != 'NoColor']
    weights = [int(w) for w in lines[5].split()][:len(names)]
    colours = str(len(names))
    if len(set(weights)) > 1 and max(weights) - min(weights) > 2:
        # the order colours drawn more often than the others
        top = max(weights)
        colours += ' (' + ', '.join(f'{c} {w}%' for c, w in zip(names, weights) if w == top) + ')'
    return int(lines[6]), ', '.join(orders) or 'gold pieces', colours, lines[7]


def pct(x):
    return f'{x * 100:.0f}%'


def main():
    src, command = sys.argv[1], sys.argv[2]
    reports = {}
    with open(src) as f:
        for line in f:
            d = json.loads(line)
            reports.setdefault(d['level'], {})[d['bot']] = d
    with open(os.path.join(ROOT, 'assets', 'LevelMode.txt')) as f:
        modes = f.read().split('\n')
    role = roles(modes)
    levels = sorted(reports)
    rows = []
    met = {r: [0, 0, 0, 0] for r in TARGETS}
    person_low, shaped, moves_all, jumps, luck, three_star = [], 0, [], [], [], []
    prev = None
    for n in levels:
        e, p = reports[n]['expert'], reports[n]['person']
        board, has_shape = board_of(n)
        shaped += has_shape
        moves, orders, colours, boss = rule_of(n)
        moves_all.append(moves)
        r = role[n - 1]
        (elo, ehi), (plo, phi) = TARGETS[r]
        ew, pw = e['win_rate'] * 100, p['win_rate'] * 100
        ein, pin = elo <= ew <= ehi, plo <= pw <= phi
        met[r][0] += 1
        met[r][1] += ein
        met[r][2] += pin
        met[r][3] += ein and pin
        if pw < 5:
            person_low.append(n)
        if prev is not None and abs(ew - prev) > 30:
            jumps.append(n)
        prev = ew
        wins = e['wins']
        stars = e['stars']
        share = '/'.join(pct(stars[str(s)] / wins) if wins else '-' for s in (1, 2, 3))
        if wins:
            three_star.append(stars['3'] / wins)
        lo_, hi_ = e['min_moves_left_on_win'], e['max_moves_left_on_win']
        if lo_ is not None and hi_ - lo_ >= 15:
            luck.append(n)
        left = f"{e['median_moves_left_on_win']} ({lo_}-{hi_})" if wins else '-'
        mode = e.get('mode', modes[n - 1])
        if mode == 'Boss':
            mode = f'Boss ({boss})'
        note = late.TWISTS.get(n, '')
        visit = e.get('visit', '')
        if visit and visit != 'pet 3':
            note = (note + '; ' if note else '') + 'with ' + visit.replace('pet 3, ', '')
        mark = {'hard': '**hard**', 'breather': 'breather'}.get(r, '')
        rows.append(f"| {n} | {mode} | {board} | {moves} | {orders} | {colours} | {pct(e['win_rate'])}{'' if ein else ' ✗'} "
                    f"| {pct(p['win_rate'])}{'' if pin else ' ✗'} | {left} | {share} | {mark} | {note} |")
    out = []
    out.append('# Levels 1 to 200: measured difficulty')
    out.append('')
    out.append('Measured with the Release build, both bots, continue declined, seeds 1 to 100, every level as a '
               'first visit (`--first-visits`: a booster level with the booster its tutorial makes the player use, '
               'levels 51 to 200 with the pet that adds 3 moves, as most players will have it):')
    out.append('')
    out.append('```')
    out.append(command)
    out.append('python3 tools/levelgen/table.py levels.json "..." > docs/levels.md')
    out.append('```')
    out.append('')
    out.append('The expert searches every chain; the person looks at one group and traces a long chain there '
               '(docs/autoplay.md says exactly how). "Moves left" is the expert\'s median on a win (lowest to '
               'highest in brackets), "Stars" the shares of one, two and three stars among its wins. The part '
               'column marks the hard levels and the breathers of the plan (tools/levelgen/roles.py); a ✗ marks '
               'a win rate outside the targets of that part:')
    out.append('')
    out.append('| Part | Expert | Person | Levels | Expert in band | Person in band | Both in band |')
    out.append('|---|---|---|---|---|---|---|')
    for r, ((elo, ehi), (plo, phi)) in TARGETS.items():
        c = met[r]
        out.append(f'| {r} | {elo}-{ehi}% | {plo}-{phi}% | {c[0]} | {c[1]} | {c[2]} | {c[3]} |')
    out.append('')
    out.append(f'- Levels under 5 % for the person: {len(person_low)}'
               + (f" ({', '.join(str(n) for n in person_low)})" if person_low else '') + '.')
    paired = [n for n in jumps if role[n - 2] == 'hard' or role[n - 1] == 'hard']
    out.append(f'- Neighbours whose expert win rates differ by more than 30 points: {len(jumps)}'
               + (f" (at {', '.join(str(n) for n in jumps)})" if jumps else '') + f'; {len(paired)} of them '
               'beside a hard level, whose band (50 % at most) lies 45 points below the breather after it.')
    out.append(f'- Boards with holes, or narrower or lower than 8 x 9: {shaped} of {len(levels)}; '
               f'moves from {min(moves_all)} to {max(moves_all)}.')
    out.append(f'- Levels whose wins range over 15 moves left or more: {len(luck)}'
               + (f" ({', '.join(str(n) for n in luck)})" if luck else '') + '.')
    if three_star:
        out.append(f'- Three stars among the expert\'s wins: median {pct(statistics.median(three_star))} a level '
                   '(the third star score is the 80th percentile of its won scores, so about a fifth).')
    out.append('')
    out.append('How they were made: levels 1 to 50 are drawn by hand in the level files, 51 to 99 in '
               '`tools/levelgen/designs.py`, 101 to 200 and every boss board in `tools/levelgen/late.py` from a plan '
               '(each level\'s mode, shape, returning obstacles and twist). `tools/levelgen/tune.py` then played '
               'them all with both bots and moved each level\'s moves (and, past 15 or 40 moves, its order '
               'targets) towards the band of its part; `tools/levelgen/search.py` tried, level by level, '
               'other moves, a smaller goal in fewer moves and the order colours drawn more often (the Colours '
               'column names a colour drawn more than the others), kept the variant nearest both bands, and set '
               'the third star score at the 80th percentile of the expert\'s won scores. The named twists after '
               'level 100:')
    out.append('')
    for n, t in sorted(late.TWISTS.items()):
        out.append(f'- {n}: {t}')
    out.append('')
    out.append('| Level | Mode | Board | Moves | Orders | Colours | Expert | Person | Moves left | Stars 1/2/3 | Part | Twist |')
    out.append('|---|---|---|---|---|---|---|---|---|---|---|---|')
    out.extend(rows)
    print('\n'.join(out))


if __name__ == '__main__':
    main()
