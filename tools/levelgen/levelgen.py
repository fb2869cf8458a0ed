#!/usr/bin/env python3
"""Writes the five level files of the levels drawn in designs.py.

A board is drawn as rows of characters, the top row first (see LEGEND). An optional second
drawing gives the layer under the cakes (grass, carousel belts) and a third the lowest layer
(gold, teleport ends). Usage: levelgen.py OUT_DIR [LEVEL|A-B ...]
"""
import json
import os
import sys

from designs import LEVELS

TUNING = os.path.join(os.path.dirname(os.path.abspath(__file__)), 'tuning.json')


def tuned(n, d):
    """The drawing with the measured moves, order targets and star scores of tuning.json, when it has them."""
    if not os.path.exists(TUNING):
        return d
    with open(TUNING) as f:
        t = json.load(f).get(str(n))
    if not t:
        return d
    d = dict(d)
    d['moves'] = t.get('moves', d['moves'])
    d['stars'] = t.get('stars', d['stars'])
    if 'colours' in t:
        # colours the tuning added to the drawing's (the drawing's own stay, its cells use them)
        d['colours'] = t['colours']
        d['weights'] = t.get('weights')
    if 'targets' in t and 'orders' in d:
        # pieces counted on the board (animals, items, cupcakes, cookies, gold) never above what is drawn
        d['orders'] = [(k, v if k in COLOURS else min(v, drawn)) for (k, drawn), v in zip(d['orders'], t['targets'])]
    return d

# map characters: (colour or object token, cake type, tile type)
LEGEND = {
    '.': ('Random', 'Normal', 'Normal'),
    '#': ('NoColor', 'None', 'Block'),
    'i': ('Ice1', 'Normal', 'Normal'), 'I': ('Ice2', 'Normal', 'Normal'), 'J': ('Ice3', 'Normal', 'Normal'),
    'c': ('CupCake1', 'Normal', 'Normal'), 'C': ('CupCake2', 'Normal', 'Normal'),
    'Q': ('CupCake2', 'Normal', 'HaveCookie2'),
    'd': ('DropToBot1', 'Normal', 'Normal'),
    'm': ('Mole1', 'Normal', 'Normal'), 't': ('MoleTile1', 'Normal', 'Normal'),
    'u': ('Mouse1', 'Normal', 'Normal'),
    'h': ('Chicken1', 'Normal', 'Normal'), 'T': ('ChickenTarget1', 'Normal', 'Normal'),
    '2': ('AddMove2', 'Normal', 'Normal'), '3': ('AddMove3', 'Normal', 'Normal'),
    'r': ('TurnToStone1', 'Normal', 'Normal'), 'w': ('TurnToStone2', 'Normal', 'Normal'),
    'k': ('Random', 'Normal', 'HaveCookie'), 'K': ('Random', 'Normal', 'HaveCookie2'),
    'l': ('Random', 'Lock', 'Normal'), 'L': ('Random', 'Lock2', 'Normal'),
    '-': ('Random', 'Horizontal', 'Normal'), '|': ('Random', 'Vertical', 'Normal'),
}
# stones: digits 4-9 stand for colour codes 1-6 (Blue, Orange, Violet, Yellow, Green, Red)
for code in range(1, 7):
    LEGEND[str(code + 3)] = (f'StoneColor{code}', 'Normal', 'Normal')

BELOW = {'g': ('Grass', 1), 'G': ('Grass', 2), '<': ('Carousel', 1), '^': ('Carousel', 2),
         '>': ('Carousel', 3), 'v': ('Carousel', 4)}
BELOWBELOW = {'o': ('Gold', 1)}
for pair in range(1, 5):
    BELOWBELOW['ABCD'[pair - 1]] = ('TeleportIn', pair)
    BELOWBELOW['abcd'[pair - 1]] = ('TeleportOut', pair)

COLOURS = {'Blue', 'Orange', 'Violet', 'Yellow', 'Green', 'Red'}
MODES_WITH_ORDERS = {'Order', 'Cookie', 'Mole', 'DropToBot', 'Mouse', 'BigGoldMiner', 'Chicken', 'Boss'}


def grid(rows, width, height):
    """Rows drawn top first -> dict (x, y) -> char, y from the bottom."""
    if rows is None:
        return {}
    assert len(rows) == height, f'{len(rows)} rows, want {height}'
    cells = {}
    for i, row in enumerate(rows):
        assert len(row) == width, f'row {row!r} is not {width} wide'
        for x, ch in enumerate(row):
            cells[(x, height - 1 - i)] = ch
    return cells


def write_level(out, n, d):
    board = d['board']
    height, width = len(board), len(board[0])
    wide = width > 8
    cols = 40 if wide else 8
    cells = grid(board, width, height)
    below = grid(d.get('below'), width, height)
    lowest = grid(d.get('lowest'), width, height)
    # the editor's grid is always 9 rows high: a lower board's rows above it are holes
    order = [(x, y) for y in range(max(9, height)) for x in range(cols)]
    m, b, bb, boost = [], [], [], []
    for x, y in order:
        ch = cells.get((x, y), '#')
        tok = LEGEND[ch]
        m.append(f'{x} {y} {tok[0]} {tok[1]} {tok[2]}' if ch != '#' else f'{x} {y} NoColor None Block')
        kind, val = BELOW.get(below.get((x, y), ' '), ('NONE', 0))
        b.append(f'{x} {y} {kind} {val}')
        kind, val = BELOWBELOW.get(lowest.get((x, y), ' '), ('NONE', 0))
        bb.append(f'{x} {y} {kind} {val}')
        boost.append(f'{x} {y} NONE NoColor Normal')
    m.append(f'{width} {height}')
    orders = d.get('orders', [])
    kinds = [k for k, _ in orders] + ['NoColor'] * (8 - len(orders))
    targets = [str(t) for _, t in orders] + ['0'] * (8 - len(orders))
    colours = d['colours']
    weights = d.get('weights') or even(len(colours))
    rule = [' '.join(kinds), ' '.join(targets), ' '.join(str(s) for s in d['stars']), d['mode'],
            ' '.join(colours + ['NoColor'] * max(0, 5 - len(colours))),
            ' '.join(str(w) for w in weights + [0] * max(0, 5 - len(weights))),
            str(d['moves']), d.get('boss', 'GenLock'), '3']
    if wide:
        rule.append('true')
    files = {f'{n}.txt': m, f'{n}_below.txt': b, f'{n}_belowbelow.txt': bb, f'{n}_boost.txt': boost,
             f'{n}_rule.txt': rule}
    for name, lines in files.items():
        with open(os.path.join(out, name), 'w', newline='\n') as f:
            f.write('\n'.join(lines))


def even(k):
    w = [100 // k] * k
    w[0] += 100 - sum(w)
    return w


def main():
    out = sys.argv[1]
    wanted = []
    for a in sys.argv[2:]:
        lo, _, hi = a.partition('-')
        wanted += [n for n in range(int(lo), int(hi or lo) + 1) if n in LEVELS]
    wanted = wanted or sorted(LEVELS)
    for n in wanted:
        write_level(out, n, tuned(n, LEVELS[n]))
    modes_path = os.path.join(out, '..', 'LevelMode.txt')
    if os.path.exists(modes_path):
        with open(modes_path) as f:
            modes = f.read().split('\n')
        for n in wanted:
            while len(modes) < n:
                modes.append('')
            modes[n - 1] = LEVELS[n]['mode']
        with open(modes_path, 'w', newline='\n') as f:
            f.write('\n'.join(modes))


if __name__ == '__main__':
    main()
