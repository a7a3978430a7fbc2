"""Garments off the body: folded on a shelf (or dropped on the floor) and on a hanger."""

from svgkit import Doc, Path, Ellipse, Stroke, sticker, line, circle, ellipse, path, group, shade, outline_of, f, pt
import figure as F

FOLD_SIZE = (300, 240)     # shown at half size once it has been let go of
OW = 3.4


def _rrect(x0, y0, x1, y1, r):
    return ('M%s L%s Q%s %s L%s Q%s %s L%s Q%s %s L%s Q%s %s Z' % (
        pt((x0 + r, y0)), pt((x1 - r, y0)), pt((x1, y0)), pt((x1, y0 + r)), pt((x1, y1 - r)), pt((x1, y1)),
        pt((x1 - r, y1)), pt((x0 + r, y1)), pt((x0, y1)), pt((x0, y1 - r)), pt((x0, y0 + r)), pt((x0, y0)), pt((x0 + r, y0))))


class _FoldRig:
    """Just enough of a rig for the chest motif on a folded top."""
    def __init__(self):
        self.cx, self.shoulder_y, self.hip_y, self.sh_half, self.waist_half, self.ow = 150, 40, 200, 70, 70, OW


def folded_svg(gar):
    W, H = FOLD_SIZE
    d = Doc(W, H)
    col = gar['color']
    dk = outline_of(col)
    paint = F.garment_paint(d, gar)
    kind = gar['type']
    if kind in ('shirt', 'dress', 'set'):
        top = gar if kind != 'set' else gar['shirt']
        tcol = top['color']
        tpaint = paint if kind != 'set' else F.garment_paint(d, top)
        x0, x1, y0 = 48, 252, 34
        y1 = 206 if kind != 'dress' else 214
        shapes = [Path(_rrect(x0, y0, x1, y1, 22))]
        if kind == 'dress':
            shapes = [Path('M%s L%s Q%s %s L%s Q%s %s L%s Q%s %s L%s Q%s %s Z' % (
                pt((x0 + 40, y0)), pt((x1 - 40, y0)), pt((x1 - 22, y0)), pt((x1 - 20, y0 + 22)),
                pt((x1, y1 - 14)), pt((x1 + 2, y1)), pt((x1 - 16, y1)), pt((x0 + 16, y1)), pt((x0 - 2, y1)),
                pt((x0, y1 - 14)), pt((x0 + 20, y0 + 22)), pt((x0 + 22, y0)), pt((x0 + 40, y0))))]
        d.add(sticker(shapes, tpaint, outline_of(tcol), OW))
        # folded-in sleeves along the sides
        if top.get('sleeve', 'short') not in ('none', 'cap'):
            for s in (-1, 1):
                xa = 150 + s * 100
                xb = 150 + s * 64
                sl = Path('M%s L%s L%s L%s Z' % (pt((xa, y0 + 8)), pt((xb, y0 + 8)), pt((xb + s * 6, y0 + (118 if top.get('sleeve') == 'long' else 70))),
                                                 pt((xa, y0 + (126 if top.get('sleeve') == 'long' else 78)))))
                d.add(sticker([sl], shade(tcol, 0.92), outline_of(tcol), OW * 0.7))
        # neck opening and collar
        nk = 34
        d.add(path('M%s Q%s %s Z' % (pt((150 - nk, y0)), pt((150, y0 + 34)), pt((150 + nk, y0))),
                   fill=shade(tcol, 0.7), stroke=outline_of(tcol), sw=OW * 0.8))
        neck = top.get('neck', 'crew')
        if neck in ('collar', 'round_collar'):
            cc = top.get('collar_color', '#ffffff')
            for s in (-1, 1):
                if neck == 'collar':
                    flap = Path('M%s L%s L%s Z' % (pt((150 + s * (nk + 4), y0 - 2)), pt((150 + s * 3, y0 + 30)), pt((150 + s * (nk + 12), y0 + 26))))
                else:
                    flap = Ellipse(150 + s * 22, y0 + 12, 26, 16, rot=s * 14)
                d.add(sticker([flap], cc, outline_of(cc), OW * 0.7))
        elif neck == 'hood':
            d.add(path('M%s Q%s %s' % (pt((150 - nk - 14, y0 + 4)), pt((150, y0 + 52)), pt((150 + nk + 14, y0 + 4))),
                       stroke=shade(tcol, 0.85), sw=10))
        if top.get('buttons'):
            for i in range(3):
                d.add(circle(150, y0 + 48 + i * 40, 5, top.get('button_color', '#ffffff'), stroke=outline_of(tcol), sw=1.5))
        if kind == 'dress' and gar.get('sash'):
            d.add(line([(x0 + 24, 120), (x1 - 24, 120)], gar['sash'], 16, cap='butt'))
            d.add(F._bow(150, 120, 13, gar['sash'], OW * 0.8))
        if kind == 'dress' and gar.get('bib'):
            d.add(sticker([Path(_rrect(100, 70, 200, 200, 14))], gar['bib'], outline_of(gar['bib']), OW))
        if top.get('motif') and not (kind == 'dress' and gar.get('sash')):
            d.add(F.print_motif(_FoldRig(), top, at=(150, 128), scale=1.0))
        if kind == 'set':
            # the bottoms peek out from under the folded top
            pc = gar['pants']['color']
            d.add(sticker([Path(_rrect(80, 196, 220, 226, 10))], F.garment_paint(d, gar['pants']), outline_of(pc), OW))
            if gar.get('dungaree'):
                d.add(sticker([Path(_rrect(108, 70, 192, 200, 12))], gar['dungaree'], outline_of(gar['dungaree']), OW))
        # the fold
        d.add(line([(x0 + 10, 126), (x1 - 10, 126)], dk, OW * 0.8, opacity=0.35))
        d.add(line([(x0 + 14, 130), (x1 - 14, 130)], '#ffffff', OW, opacity=0.25))
    elif kind == 'pants':
        pk = gar.get('kind', 'long')
        if pk == 'skirt':
            shape = Path('M%s L%s L%s Q%s %s L%s Q%s %s Z' % (pt((92, 44)), pt((208, 44)), pt((258, 200)), pt((262, 212)),
                                                            pt((248, 212)), pt((52, 212)), pt((38, 212)), pt((42, 200))))
            d.add(sticker([shape], paint, dk, OW))
            d.add(sticker([Path(_rrect(88, 36, 212, 62, 8))], shade(col, 0.88), dk, OW * 0.8))
            for u in (-2, -1, 0, 1, 2):
                d.add(line([(150 + u * 20, 66), (150 + u * 40, 208)], dk, OW * 0.7, opacity=0.4))
        else:
            y1 = {'long': 220, 'leggings': 220, 'shorts': 170}[pk]
            x0, x1 = (90, 210) if pk != 'leggings' else (100, 200)
            if pk == 'shorts':
                x0, x1 = 70, 230
            body = Path(_rrect(x0, 30, x1, y1, 14))
            d.add(sticker([body], paint, dk, OW))
            d.add(sticker([Path(_rrect(x0 - 2, 26, x1 + 2, 52, 8))], shade(col, 0.88), dk, OW * 0.8))
            d.add(line([(150, 54), (150, y1 - 4)], dk, OW * 0.8, opacity=0.5))
            if gar.get('cuffs'):
                d.add(line([(x0 + 4, y1 - 14), (x1 - 4, y1 - 14)], dk, OW * 0.8, opacity=0.5))
            if pk in ('long', 'shorts') and gar.get('pockets', True):
                d.add(path('M%s Q%s %s' % (pt((x0 + 6, 64)), pt((x0 + 30, 66)), pt((x0 + 34, 92))), stroke=dk, sw=OW * 0.8, opacity=0.6))
            if gar.get('belt'):
                d.add(line([(x0, 39), (x1, 39)], gar['belt'], 12, cap='butt'))
                d.add('<rect x="138" y="31" width="24" height="16" rx="3" fill="none" stroke="#ffd23f" stroke-width="4"/>')
            if pk != 'shorts':
                d.add(line([(x0 + 8, 128), (x1 - 8, 128)], dk, OW * 0.8, opacity=0.3))
    else:
        raise ValueError(kind)
    # a little shine across the top
    d.add(path('M%s Q%s %s' % (pt((70, 52)), pt((110, 44)), pt((140, 46))), stroke='#ffffff', sw=6, opacity=0.35))
    return d


HANGER_WOOD = '#c98b4f'
HOOK = '#8e99ab'


def hanger_svg(rig, gar, scale=1.0, outfit=False):
    """The garment hanging on a rail, drawn from its standing worn picture."""
    cx = rig.cx
    kind = 'pants' if (gar.get('type') == 'pants') else 'top'
    if outfit:
        kind = 'top'
    if kind == 'top':
        y_top = rig.shoulder_y - 64
        if outfit and gar['type'] == 'set':
            long_ = gar['pants'].get('kind', 'long') in ('long', 'leggings')
            y_bot = rig.ankle_y + rig.leg_w * 0.9 if long_ else rig.hip_y + (rig.ankle_y - rig.hip_y) * 0.62
            gar = dict(gar, socks=None)
        elif gar.get('type') == 'dress' or (outfit and gar['type'] == 'dress'):
            dg = gar if not outfit else gar['dress']
            _, hem, _ = F.dress_skirt(rig, dg, False)
            y_bot = hem + 16
        else:
            y_bot = rig.hip_y + 14
        x_half = rig.sh_half + 52
    else:
        y_top = rig.waist_y - 66
        y_bot = rig.ankle_y + rig.leg_w * 0.9 if gar.get('kind') in ('long', 'leggings') else (
            rig.hip_y + (rig.ankle_y - rig.hip_y) * 0.62)
        x_half = rig.hip_half + 40
    vb = (cx - x_half, y_top, 2 * x_half, y_bot - y_top)
    d = Doc(vb[2] * scale, vb[3] * scale, vb)
    hook_top = y_top + 6
    if kind == 'top':
        sy = rig.shoulder_y
        hook_end = sy - 12
        d.add(path('M%s Q%s %s Q%s %s L%s' % (pt((cx - 14, hook_top + 16)), pt((cx - 14, hook_top)), pt((cx, hook_top)),
                                              pt((cx + 14, hook_top)), pt((cx + 12, hook_top + 18)), pt((cx, hook_end))),
                   stroke=outline_of(HOOK), sw=7))
        d.add(path('M%s Q%s %s Q%s %s L%s' % (pt((cx - 14, hook_top + 16)), pt((cx - 14, hook_top)), pt((cx, hook_top)),
                                              pt((cx + 14, hook_top)), pt((cx + 12, hook_top + 18)), pt((cx, hook_end))),
                   stroke=HOOK, sw=3.5))
        bar = Path('M%s L%s L%s Q%s %s Z' % (pt((cx - 8, sy - 16)), pt((cx + rig.sh_half + 14, sy + 12)),
                                            pt((cx - rig.sh_half - 14, sy + 12)), pt((cx, sy - 22)), pt((cx - 8, sy - 16))))
        d.add(sticker([bar], HANGER_WOOD, outline_of(HANGER_WOOD), rig.ow))
        # the back of the garment seen through the neck opening
        base = (gar['shirt'] if (outfit and gar['type'] == 'set') else gar['dress'] if outfit else gar)['color']
        nk = rig.neck_half + 7
        d.add(path('M%s L%s L%s L%s Z' % (pt((cx - nk, sy - 6)), pt((cx + nk, sy - 6)), pt((cx + nk, sy + 24)), pt((cx - nk, sy + 24))),
                   fill=shade(base, 0.68)))
        if outfit:
            d.add(F.outfit_layer(d, rig, gar, 'stand'))
        elif gar['type'] == 'dress':
            d.add(F.dress_layer(d, rig, gar, 'stand'))
        else:
            d.add(F.shirt_layer(d, rig, gar, 'wear'))
    else:
        top = F.pants_top(rig)
        d.add(path('M%s Q%s %s Q%s %s L%s' % (pt((cx - 14, hook_top + 16)), pt((cx - 14, hook_top)), pt((cx, hook_top)),
                                              pt((cx + 14, hook_top)), pt((cx + 12, hook_top + 18)), pt((cx, top - 26))),
                   stroke=outline_of(HOOK), sw=7))
        d.add(path('M%s Q%s %s Q%s %s L%s' % (pt((cx - 14, hook_top + 16)), pt((cx - 14, hook_top)), pt((cx, hook_top)),
                                              pt((cx + 14, hook_top)), pt((cx + 12, hook_top + 18)), pt((cx, top - 26))),
                   stroke=HOOK, sw=3.5))
        bar = Stroke([(cx - rig.hip_half - 14, top - 24), (cx + rig.hip_half + 14, top - 24)], 9)
        d.add(sticker([bar], HANGER_WOOD, outline_of(HANGER_WOOD), rig.ow))
        d.add(F.pants_layer(d, rig, gar, 'stand'))
        for s in (-1, 1):
            x = cx + s * (rig.waist_half - 6)
            d.add(sticker([Path(_rrect(x - 7, top - 28, x + 7, top + 10, 3))], HOOK, outline_of(HOOK), rig.ow * 0.8))
    return d
