#!/usr/bin/env python3
"""Writes puzzles as a player sees them, for blind solving.

    python3 blind.py OUT --ids L001,D017,...   [--sets 2] [--size 50] [--seed N]
    python3 blind.py OUT --all                 [--sets 2] [--size 50] [--seed N]

Each puzzle is shown as the board shows it: the start text, the blanks with
their marks, and the tiles in capitals without their last mark, shuffled (on a
hard level, the words offered at each blank). Puzzles get codes that say
nothing of their ids. Every set deals all the chosen puzzles into batches of
at most --size, in another order, so that each puzzle reaches one solver per
set and no two solvers share a batch. OUT gets batch-S-K.txt files for the
solvers and key.json (code to id), which solvers must not see.
"""
import argparse, json, os, random, sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
import build  # noqa: E402


def tile(word):
    return (word[:-1] if word and not word[-1].isalnum() else word).upper()


def blank(word):
    return '____' + (word[-1] if word and not word[-1].isalnum() else '')


def view(p, rng):
    lines = []
    if p['start'] != '-':
        lines.append('Start: ' + p['start'])
    w = build.words(p)
    lines.append('Blanks: ' + ' '.join(blank(x) for x in w))
    if p['type'] == 'H':
        lines.append('Hard level: one blank at a time, pick one of the words offered.')
        for i, b in enumerate(build.banks(p)):
            b = [tile(x) for x in b]
            rng.shuffle(b)
            lines.append('  blank %d: %s' % (i + 1, ' / '.join(b)))
    else:
        b = [tile(x) for x in build.banks(p)[0]]
        rng.shuffle(b)
        lines.append('Tiles: ' + ' '.join(b))
    return lines


def main():
    a = argparse.ArgumentParser()
    a.add_argument('out')
    a.add_argument('--ids')
    a.add_argument('--all', action='store_true')
    a.add_argument('--sets', type=int, default=2)
    a.add_argument('--size', type=int, default=50)
    a.add_argument('--seed', type=int, default=1)
    o = a.parse_args()
    every = {p['id']: p for p in build.load('levels.txt') + build.load('daily.txt')}
    ids = list(every) if o.all else o.ids.split(',')
    rng = random.Random(o.seed)
    codes = {}
    for i in ids:
        c = 'P%04d' % rng.randrange(10000)
        while c in codes:
            c = 'P%04d' % rng.randrange(10000)
        codes[c] = i
    os.makedirs(o.out, exist_ok=True)
    order = list(codes)
    for s in range(o.sets):
        rng.shuffle(order)
        n = -(-len(order) // o.size)
        for k in range(n):
            part = order[k::n]
            with open(os.path.join(o.out, 'batch-%d-%02d.txt' % (s + 1, k + 1)), 'w', encoding='utf-8') as fh:
                for c in part:
                    fh.write('\n'.join([c] + view(every[codes[c]], rng)) + '\n\n')
    with open(os.path.join(o.out, 'key.json'), 'w', encoding='utf-8') as fh:
        json.dump(codes, fh, indent=1)
    print('%d puzzles, %d sets of %d batches' % (len(codes), o.sets, n))


if __name__ == '__main__':
    main()
