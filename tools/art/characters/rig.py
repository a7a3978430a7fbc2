"""The two body rigs that every town character is built on.

"grown" is the rig of mums, dads, grannies and grandpas; "kid" is the rig of the big
kids and, drawn at 0.6875, of the babies. All layers of a character share its rig's
canvas, so they stack at offset (0, 0). Garments are drawn once per rig and fit every
character on that rig; a baby's layer rectangles are the kid canvas at 0.6875, so a kid
garment drawn into a baby's garment rectangle lines up too.

All numbers are rig units (pixels of the rig's own canvas).
"""

BABY_SCALE = 0.6875


class Rig:
    def __init__(self, name, **kw):
        self.name = name
        for k, v in kw.items():
            setattr(self, k, v)

    # arms -------------------------------------------------------------
    def arm(self, side, pose):
        """Shoulder, elbow, wrist of one arm; side -1 is the viewer's left, +1 the right.
        The right arm (+1) is the one that rises to hold an item."""
        cx = self.cx
        sh = (cx + side * (self.sh_half - 9), self.shoulder_y + 13)
        if pose == 'hold' and side == 1:
            el = (cx + self.hold_elbow[0], self.hold_elbow[1])
            wr = (cx + self.hold_wrist[0], self.hold_wrist[1])
        else:
            el = (cx + side * self.elbow[0], self.elbow[1])
            wr = (cx + side * self.wrist[0], self.wrist[1])
        return [sh, el, wr]

    def hand(self, side, pose):
        if pose == 'hold' and side == 1:
            return (self.cx + self.hold_hand[0], self.hold_hand[1])
        return (self.cx + side * self.hand_at[0], self.hand_at[1])

    # legs -------------------------------------------------------------
    def leg_stand(self, side):
        top = (self.cx + side * self.leg_x, self.hip_y - 8)
        ank = (self.cx + side * (self.leg_x + 2), self.ankle_y)
        return [top, ank]

    def knee(self, side):
        return (self.cx + side * self.knee_x, self.knee_y)

    def shin_sit(self, side):
        k = self.knee(side)
        return [k, (self.cx + side * (self.knee_x + 1), self.sit_ankle_y)]

    def shoe(self, side, seated):
        y = (self.sit_ankle_y if seated else self.ankle_y) + self.shoe_ry * 0.75
        x = self.cx + side * ((self.knee_x + 3) if seated else (self.leg_x + 6))
        return (x, y)

    def feet_y(self, seated):
        return self.shoe(1, seated)[1] + self.shoe_ry

    def seat_y(self):
        return self.hip_y + (self.knee_y - self.hip_y) * 0.55


GROWN = Rig(
    'grown', W=440, H=464, cx=220, ow=3.4,
    head_cy=112, head_rx=74, head_ry=78,
    neck_half=15, neck_bottom=212,
    shoulder_y=204, sh_half=55, waist_y=268, waist_half=46, hip_y=314, hip_half=51, crotch_y=334,
    arm_w=25, elbow=(63, 264), wrist=(67, 306), hand_at=(68, 320), hand_r=15,
    hold_elbow=(71, 262), hold_wrist=(90, 238), hold_hand=(96, 230),
    leg_x=22, leg_w=36, ankle_y=426, shoe_rx=25, shoe_ry=13,
    knee_x=29, knee_y=346, sit_ankle_y=398,
)

KID = Rig(
    'kid', W=352, H=384, cx=176, ow=3.0,
    head_cy=122, head_rx=68, head_ry=67,
    neck_half=12, neck_bottom=202,
    shoulder_y=196, sh_half=41, waist_y=238, waist_half=36, hip_y=268, hip_half=40, crotch_y=284,
    arm_w=21, elbow=(48, 234), wrist=(51, 264), hand_at=(52, 276), hand_r=13,
    hold_elbow=(54, 233), hold_wrist=(70, 214), hold_hand=(75, 207),
    leg_x=16, leg_w=29, ankle_y=350, shoe_rx=20, shoe_ry=11,
    knee_x=21, knee_y=293, sit_ankle_y=328,
)

RIGS = {'grown': GROWN, 'kid': KID}
