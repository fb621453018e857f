#!/usr/bin/env python3
"""Draws Velto's icon: three lanes (the game's green, blue and red) running to the horizon under a
gold runner, on a night-blue tile. Writes the SVG and, from the same shapes, the PNG renders, the
Windows .ico and the macOS .icns into packaging/icons/. Needs nothing beyond Python 3."""
import os, struct, zlib

here = os.path.dirname(os.path.abspath(__file__))
out = os.path.join(os.path.dirname(here), "packaging", "icons")

# Shapes on a 256-unit tile, drawn in order: (kind, colour, geometry).
BACK, EDGE = "#1f2a4a", "#2f3d66"
LANES = ["#43a85b", "#3b7dd8", "#d9534a"]
GOLD, GOLD_DARK = "#f6c445", "#c98f1c"
HORIZON_Y, BOTTOM_Y = 96.0, 232.0
TOP_L, TOP_R, BOT_L, BOT_R = 112.0, 144.0, 36.0, 220.0

def lane(i):
    t0, t1 = i / 3, (i + 1) / 3
    top = lambda t: TOP_L + (TOP_R - TOP_L) * t
    bot = lambda t: BOT_L + (BOT_R - BOT_L) * t
    return [(top(t0), HORIZON_Y), (top(t1), HORIZON_Y), (bot(t1), BOTTOM_Y), (bot(t0), BOTTOM_Y)]

SHAPES = [("rrect", EDGE, (8, 8, 248, 248, 48)), ("rrect", BACK, (16, 16, 240, 240, 42))]
SHAPES += [("poly", LANES[i], lane(i)) for i in range(3)]
# A gate bar across the lanes, and the runner: a gold ball with a darker rim.
SHAPES += [("poly", "#f3f0e6", [(88, 150), (168, 150), (172, 160), (84, 160)])]
SHAPES += [("circle", GOLD_DARK, (128, 188, 30)), ("circle", GOLD, (128, 186, 25)),
           ("circle", "#fff3c4", (119, 177, 8))]

def rgb(h):
    return tuple(int(h[i:i + 2], 16) for i in (1, 3, 5))

def inside(kind, g, x, y):
    if kind == "circle":
        cx, cy, r = g
        return (x - cx) ** 2 + (y - cy) ** 2 <= r * r
    if kind == "rrect":
        x0, y0, x1, y1, r = g
        if x < x0 or x > x1 or y < y0 or y > y1:
            return False
        dx = max(x0 + r - x, 0, x - (x1 - r))
        dy = max(y0 + r - y, 0, y - (y1 - r))
        return dx * dx + dy * dy <= r * r
    sign = 0
    for (ax, ay), (bx, by) in zip(g, g[1:] + g[:1]):
        c = (bx - ax) * (y - ay) - (by - ay) * (x - ax)
        if c != 0:
            if sign == 0:
                sign = 1 if c > 0 else -1
            elif (c > 0) != (sign > 0):
                return False
    return True

def bounds(kind, g):
    if kind == "circle":
        return g[0] - g[2], g[1] - g[2], g[0] + g[2], g[1] + g[2]
    if kind == "rrect":
        return g[:4]
    xs, ys = [p[0] for p in g], [p[1] for p in g]
    return min(xs), min(ys), max(xs), max(ys)

def render(size):
    n = 4 if size <= 64 else 3
    scale = 256.0 / size
    px = [[(0.0, 0.0, 0.0, 0.0)] * size for _ in range(size)]
    offs = [(i + 0.5) / n for i in range(n)]
    for kind, colour, g in SHAPES:
        cr, cg, cb = rgb(colour)
        bx0, by0, bx1, by1 = bounds(kind, g)
        for py in range(max(0, int(by0 / scale) - 1), min(size, int(by1 / scale) + 2)):
            row = px[py]
            for qx in range(max(0, int(bx0 / scale) - 1), min(size, int(bx1 / scale) + 2)):
                hits = sum(inside(kind, g, (qx + ox) * scale, (py + oy) * scale) for oy in offs for ox in offs)
                if not hits:
                    continue
                a = hits / (n * n)
                r, gg, b, al = row[qx]
                na = a + al * (1 - a)
                mix = lambda c, d: (c * a + d * al * (1 - a)) / na
                row[qx] = (mix(cr, r), mix(cg, gg), mix(cb, b), na)
    return px

def png(px):
    size = len(px)
    raw = b"".join(b"\0" + bytes(v for (r, g, b, a) in row for v in (round(r), round(g), round(b), round(a * 255))) for row in px)
    chunk = lambda t, d: struct.pack(">I", len(d)) + t + d + struct.pack(">I", zlib.crc32(t + d) & 0xFFFFFFFF)
    return (b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0))
            + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b""))

def svg():
    parts = ['<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 256 256" width="256" height="256">']
    for kind, colour, g in SHAPES:
        if kind == "circle":
            parts.append(f'<circle cx="{g[0]}" cy="{g[1]}" r="{g[2]}" fill="{colour}"/>')
        elif kind == "rrect":
            x0, y0, x1, y1, r = g
            parts.append(f'<rect x="{x0}" y="{y0}" width="{x1 - x0}" height="{y1 - y0}" rx="{r}" fill="{colour}"/>')
        else:
            pts = " ".join(f"{x:g},{y:g}" for x, y in g)
            parts.append(f'<polygon points="{pts}" fill="{colour}"/>')
    return "\n  ".join(parts) + "\n</svg>\n"

def main():
    os.makedirs(out, exist_ok=True)
    with open(os.path.join(out, "velto.svg"), "w") as f:
        f.write(svg())
    pngs = {}
    for size in (16, 32, 48, 64, 128, 256, 512):
        pngs[size] = png(render(size))
        with open(os.path.join(out, f"velto-{size}.png"), "wb") as f:
            f.write(pngs[size])
    # .ico: PNG-compressed entries (Windows Vista and later, and Wine, read them).
    ico_sizes = (16, 32, 48, 256)
    head = struct.pack("<HHH", 0, 1, len(ico_sizes))
    offset, entries, data = 6 + 16 * len(ico_sizes), b"", b""
    for s in ico_sizes:
        d = pngs[s]
        entries += struct.pack("<BBBBHHII", s % 256, s % 256, 0, 0, 1, 32, len(d), offset + len(data))
        data += d
    with open(os.path.join(out, "velto.ico"), "wb") as f:
        f.write(head + entries + data)
    # .icns: PNG entries by their type codes (32, 64, 128, 256, 512 pixels).
    body = b"".join(t + struct.pack(">I", 8 + len(pngs[s])) + pngs[s]
                    for t, s in ((b"ic11", 32), (b"ic12", 64), (b"ic07", 128), (b"ic08", 256), (b"ic09", 512)))
    with open(os.path.join(out, "velto.icns"), "wb") as f:
        f.write(b"icns" + struct.pack(">I", 8 + len(body)) + body)
    print("icons written to packaging/icons")

main()
