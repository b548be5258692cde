#!/usr/bin/env python3
"""The shortest single-cell solution of the bonus sliding board from its template layout.

    python3 tools/puzzles/sliding_solution.py            # one move a line: BLOCK DIRECTION
    python3 tools/puzzles/sliding_solution.py --script   # `drag` lines for a walkthrough script

Breadth-first over layouts in which blocks of one size are interchangeable; the board is 4 x 5,
[column, row] with row 0 at the top, cells 75 units apart, up the board is +y.
"""
import json
import os
import sys
from collections import deque

ROOT = os.path.abspath(os.path.join(os.path.dirname(__file__), "..", ".."))
SIZES = {0: (1, 2), 1: (2, 2), 2: (2, 1), 3: (1, 1)}
STEP = {"up": (0, -1), "down": (0, 1), "left": (-1, 0), "right": (1, 0)}


def layout():
    t = json.load(open(os.path.join(ROOT, "content", "prefabs", "Mission15.json")))
    board = next(c for c in t["children"] if c["name"] == "Board")
    blocks = []
    for b in board.get("children", []):
        comp = next((c for c in b.get("components", []) if c["type"] == "HeroChessExtra"), None)
        if comp:
            blocks.append((b["name"], comp["m_Type"], comp["m_PosX"], comp["m_PosY"], b["rect"]["pos"]))
    return board["rect"]["pos"], blocks


def cells(t, x, y):
    w, h = SIZES[t]
    return {(x + i, y + j) for i in range(w) for j in range(h)}


def main():
    board_pos, blocks = layout()
    moves = solve(blocks)
    if "--script" not in sys.argv:
        for i, d in moves:
            print(blocks[i][0], d)
        print(f"# {len(moves)} moves", file=sys.stderr)
        return
    pos = {i: list(b[4]) for i, b in enumerate(blocks)}
    for i, d in moves:
        dx, dy = STEP[d]
        cx, cy = board_pos[0] + pos[i][0], board_pos[1] + pos[i][1]
        print(f"drag //Mission15/Board/{blocks[i][0]} {cx + dx * 40:g} {cy - dy * 40:g} 0.1")
        pos[i][0] += dx * 75
        pos[i][1] -= dy * 75


def solve(blocks):
    """The moves as (block index, direction); each state keeps its own path, so every move names the
    template's block even though identical blocks share one visited layout."""
    types = [b[1] for b in blocks]
    start = tuple((b[2], b[3]) for b in blocks)
    big = types.index(1)

    def key(s):
        return tuple(sorted((types[i], s[i]) for i in range(len(s))))

    seen = {key(start)}
    queue = deque([(start, None)])
    while queue:
        s, path = queue.popleft()
        if s[big] == (1, 3):
            moves = []
            while path is not None:
                path, move = path
                moves.append(move)
            return moves[::-1]
        taken = set()
        for i, (x, y) in enumerate(s):
            taken |= cells(types[i], x, y)
        for i, (x, y) in enumerate(s):
            own = cells(types[i], x, y)
            for name, (dx, dy) in STEP.items():
                nx, ny = x + dx, y + dy
                new = cells(types[i], nx, ny)
                if any(not (0 <= cx < 4 and 0 <= cy < 5) for cx, cy in new) or (new - own) & taken:
                    continue
                n = s[:i] + ((nx, ny),) + s[i + 1:]
                k = key(n)
                if k not in seen:
                    seen.add(k)
                    queue.append((n, (path, (i, name))))
    raise SystemExit("the layout has no solution")


if __name__ == "__main__":
    main()
