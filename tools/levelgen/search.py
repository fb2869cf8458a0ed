#!/usr/bin/env python3
"""Searches each level's knobs for the win rates of its part in the curve, with both bots.

    search.py A-B [--runs R] [--rounds K] [--final F] [--state FILE]

A level's knobs are its moves, its order targets (scaled together with the moves: a shorter
game with a smaller goal narrows the gap between the expert and the person, and the spread of
moves left on a win) and the weights of its generated colours (the order colours drawn more often: the person's
eye falls on a group that helps more often, while the expert found those anyway). Every round proposes, for each level not
yet in its bands, a few variants from its last measurement (the moves a bot needs follow from
its win rate by a logistic guess), plays each variant R times with both bots as a first visit
(autoplay --first-visits), and keeps the variant nearest both bands (the person's counting
twice, and a spread of 15 moves left or more counting against it). After every round the star
scores follow the kept variant's games, as tune.py sets them; a last run of F games per level
and bot (none with --final 0) sets them again. With --state FILE the kept variants' games are
remembered there after every round, and a later search plays again only the levels whose rule
files have changed since. The results go into assets/Level and
tuning.json. Run with a current Release build.
"""
import copy
import json
import math
import os
import sys

from roles import TARGETS, roles
from tune import Rule, command_line, measure, modes, save

MAX_MOVES, MAX_WIDE_MOVES = 40, 45
# Where each part aims inside its bands (per cent, expert then person).
AIM = {'intro': (98, 88), 'normal': (80, 48), 'hard': (43, 18), 'breather': (98, 80)}


def rate(report):
    return report['win_rate'] * 100


def span(report):
    lo, hi = report.get('min_moves_left_on_win'), report.get('max_moves_left_on_win')
    return 0 if lo is None else hi - lo


def cost(role, e, p, spread):
    """How far a measurement lies from its part's bands, in points; the person's count twice."""
    (elo, ehi), (plo, phi) = TARGETS[role]
    out = max(0, elo - e, e - ehi) + 2 * max(0, plo - p, p - phi)
    if p < 5:
        out += 20
    if spread >= 15:
        out += 4 + (spread - 15)
    return out


def logit(x):
    x = min(0.97, max(0.03, x / 100))
    return math.log(x / (1 - x))


# Every measurement of a level: (knobs but the moves, moves, expert, person).
SEEN = {}


def knobs(rule):
    return (tuple(rule.targets), tuple(rule.colours), tuple(rule.weights))


def seen(rule, e, p):
    SEEN.setdefault(rule.n, []).append((knobs(rule), rule.moves, e, p))


def worth(rule, bot, guess):
    """Moves per unit of logit of a bot's win rate: from two measurements of the same knobs at
    other moves when there are such, else the guess (a share of the moves)."""
    points = [(m, r[bot]) for k, m, *r in SEEN.get(rule.n, []) if k == knobs(rule)]
    for m1, r1 in points:
        for m2, r2 in points:
            if m1 < m2 and 3 < r1 < 97 and 3 < r2 < 97 and r2 > r1:
                return max(0.5, min(12.0, (m2 - m1) / (logit(r2) - logit(r1))))
    return guess * rule.moves


def moves_for(rule, e, p, role):
    """The move count that should bring both bots nearest their aims, from one measurement."""
    ae, ap = AIM[role]
    # how many moves one unit of logit is worth: the person's curve is flatter
    de = (logit(ae) - logit(e)) * worth(rule, 0, 0.08)
    dp = (logit(ap) - logit(p)) * worth(rule, 1, 0.13)
    d = (de + 2 * dp) / 3
    return rule.moves + max(-8, min(8, int(round(d))))


def clamp_moves(rule, moves):
    top = MAX_WIDE_MOVES if rule.wide else MAX_MOVES
    return max(rule.least, min(top, moves))


def variants(n, rule, role, e, p, spread):
    """A few rules to try next for a level measured at (e, p)."""
    out = []
    a = copy.deepcopy(rule)
    a.moves = clamp_moves(a, moves_for(rule, e, p, role))
    if a.moves == rule.moves:
        a.moves = clamp_moves(a, rule.moves + (1 if cost(role, e, p, 0) and p < AIM[role][1] else -1))
    out.append(a)
    # a shorter game with a smaller goal
    if rule.moves * 0.8 >= rule.least and any(0 < t < 999 for t in rule.targets):
        b = copy.deepcopy(rule)
        b.scale(0.8)
        b.moves = clamp_moves(b, int(round(moves_for(rule, e, p, role) * 0.8)))
        out.append(b)
    # the expert far ahead of the person: the order colours drawn more often, so that the
    # person's eye falls on them more, with fewer moves for the expert's longer chains
    if n > 3 and e - p > 25:
        c = copy.deepcopy(rule)
        if c.favour_orders(1.6, 50):
            c.moves = clamp_moves(c, int(round(moves_for(rule, e, p, role) * 0.85)))
            out.append(c)
        # a long step: the order colours much more often, and a fifth to a third fewer moves
        for cut in (0.7, 0.8):
            g = copy.deepcopy(rule)
            if g.favour_orders(2.4, 50):
                g.moves = clamp_moves(g, int(round(rule.moves * cut)))
                out.append(g)
    # moves held at a limit: a colour more makes chains shorter, a colour fewer longer
    top = MAX_WIDE_MOVES if rule.wide else MAX_MOVES
    aim_e, aim_p = AIM[role]
    if n > 10 and rule.moves <= rule.least + 2 and e > aim_e and p > aim_p and len(rule.colours) < 5:
        f = copy.deepcopy(rule)
        f.add_colour()
        out.append(f)
    if rule.moves <= rule.least + 2 and e > aim_e and p > aim_p:
        f = copy.deepcopy(rule)
        if f.scale(1.2):
            out.append(f)
    if n > 10 and rule.moves >= top - 1 and e < aim_e and p < aim_p:
        f = copy.deepcopy(rule)
        if f.drop_colour():
            out.append(f)
    # a larger goal in the same moves, where the moves are at their top
    if rule.moves >= (MAX_WIDE_MOVES if rule.wide else MAX_MOVES) - 1 and p > AIM[role][1]:
        d = copy.deepcopy(rule)
        if d.scale(1.2):
            out.append(d)
    return out


def explored(entry):
    rule, e, p, spread = entry
    return [{'moves': rule.moves, 'targets': rule.targets, 'colours': rule.colours, 'weights': rule.weights}, e, p, spread]


def opts_state(args):
    """--state FILE: where the kept variants' games are remembered between searches."""
    return dict(zip(args[1::2], args[2::2])).get('--state')


def fresh_variants(n, rule, role, e, p, spread):
    """The variants of a level not played yet: one played before is moved on a move or two
    in the direction both bots ask for, or left out when they ask for opposite ones."""
    out = []
    ae, ap = AIM[role]
    way = 1 if e < ae and p < ap else -1 if e > ae and p > ap else 0
    tries = variants(n, rule, role, e, p, spread)
    if n in EXPLORE:
        # the order colours drawn more often did not yet win: their moves tuned, or drawn more still
        x, xe, xp, xs = EXPLORE[n]
        tries += [v for v in variants(n, x, role, xe, xp, xs) if max(v.weights) >= max(x.weights)][:2]
    for v in tries:
        for _ in range(3):
            if v.text() not in TRIED.setdefault(n, set()) or not way:
                break
            v.moves = clamp_moves(v, v.moves + way)
        if v.text() not in TRIED[n]:
            TRIED[n].add(v.text())
            out.append(v)
    return out


# The rule texts played so far, per level.
TRIED = {}
# Per level, the last variant played that draws the order colours more often than the kept one
# but lost to it (with its expert, person and spread): its moves may still bring it home.
EXPLORE = {}


def main():
    lo, hi, runs, rounds, final = command_line(sys.argv[1:])
    part = roles(modes())
    levels = list(range(lo, hi + 1))
    rules = {n: Rule(n) for n in levels}
    best = {}
    state = opts_state(sys.argv[1:])
    known = {}
    if state and os.path.exists(state):
        with open(state) as f:
            known = {int(k): v for k, v in json.load(f).items()}
    fresh = [n for n in levels if known.get(n, {}).get('text') != rules[n].text()]
    reports = measure(rules, lo, hi, runs, only=fresh) if fresh else {}
    for n in levels:
        if n not in fresh:
            reports[n] = known[n]['reports']
            if 'explore' in known[n]:
                x, xe, xp, xs = known[n]['explore']
                rule = copy.deepcopy(rules[n])
                rule.moves, rule.targets, rule.colours, rule.weights = x['moves'], x['targets'], x['colours'], x['weights']
                EXPLORE[n] = (rule, xe, xp, xs)
        seen(rules[n], rate(reports[n]['expert']), rate(reports[n]['person']))
        TRIED.setdefault(n, set()).add(rules[n].text())
        e, p = rate(reports[n]['expert']), rate(reports[n]['person'])
        best[n] = (cost(part[n - 1], e, p, span(reports[n]['expert'])), e, p, span(reports[n]['expert']), reports[n])
    for k in range(rounds):
        todo = [n for n in levels if best[n][0] > 0]
        print(f'search: round {k + 1}: {len(todo)} levels off their bands', file=sys.stderr, flush=True)
        if not todo:
            break
        tries = {n: fresh_variants(n, rules[n], part[n - 1], *best[n][1:4]) for n in todo}
        tries = {n: v for n, v in tries.items() if v}
        for slot in range(max(len(v) for v in tries.values())):
            trial = {n: v[slot] for n, v in tries.items() if slot < len(v)}
            got = measure({**rules, **trial}, lo, hi, runs, only=list(trial))
            for n, rule in trial.items():
                e, p = rate(got[n]['expert']), rate(got[n]['person'])
                seen(rule, e, p)
                c = cost(part[n - 1], e, p, span(got[n]['expert']))
                # a tie with the expert above its aim goes to the shorter game: the way down
                shorter = c == best[n][0] and e > AIM[part[n - 1]][0] and rule.moves < rules[n].moves
                if c < best[n][0] or shorter:
                    best[n] = (c, e, p, span(got[n]['expert']), got[n])
                    rules[n] = rule
                    if n in EXPLORE and max(EXPLORE[n][0].weights) <= max(rule.weights):
                        del EXPLORE[n]
                elif max(rule.weights) > max(rules[n].weights):
                    EXPLORE[n] = (rule, e, p, span(got[n]['expert']))
        for n in todo:
            c, e, p, s, _ = best[n]
            print(f'  {n:3} {part[n - 1]:8} moves {rules[n].moves:2} colours {len(rules[n].colours)} '
                  f'targets {rules[n].targets[:3]} weights {rules[n].weights} expert {e:3.0f} person {p:3.0f} spread {s:2} cost {c:.0f}',
                  file=sys.stderr, flush=True)
        save(rules, {n: b[4] for n, b in best.items()})
        if state:
            with open(state, 'w') as f:
                json.dump({n: {'text': rules[n].text(), 'reports': best[n][4],
                               **({'explore': explored(EXPLORE[n])} if n in EXPLORE else {})} for n in levels}, f)
    if final:
        save(rules, measure(rules, lo, hi, final))


if __name__ == '__main__':
    main()
