namespace Yorp.Desktop.Tests.Support;

/// <summary>What a player reads off the interface in a 1280x720 screenshot: the compass, the quest panel, the camera tutorial's card.</summary>
internal static class Hud
{
    // The compass dial sits at the foot of the screen, left of the middle; its orange arrow points at the target.
    private const int DialX = 584;
    private const int DialY = 652;
    private const int DialRadius = 46;
    private const int HubRadius = 15;

    /// <summary>Degrees from the camera's look to the quest target, positive to the right; null when the arrow is not on screen.</summary>
    /// <remarks>The dial is see-through, so only the arrow's own bright ink counts, away from the star on its hub.</remarks>
    public static double? TargetBearing(Screenshot shot)
    {
        double tipX = 0, tipY = 0;
        var tip = 0;
        for (var y = DialY - DialRadius; y <= DialY + DialRadius; y++)
            for (var x = DialX - DialRadius; x <= DialX + DialRadius; x++)
            {
                var (dx, dy) = (x - DialX, y - DialY);
                if (dx * dx + dy * dy < HubRadius * HubRadius || dx * dx + dy * dy > DialRadius * DialRadius)
                    continue;
                var (r, g, b) = shot[x, y];
                if (r > 240 && g is > 132 and < 165 && b < 75)
                {
                    tipX += dx;
                    tipY += dy;
                    tip++;
                }
            }
        if (tip < 40)
            return null;
        return Math.Atan2(tipX / tip, -tipY / tip) * 180 / Math.PI;
    }

    /// <summary>The camera tutorial's dark card right of the animal, with the hand and the hint on it.</summary>
    /// <remarks>The card is three quarters opaque, so whatever passes behind its left end, where the sliding hand never goes, stays dark; the hint's
    /// white letters tell it from a dark facade that happens to fill the same place.</remarks>
    public static bool CameraTutorialShown(Screenshot shot) =>
        shot.Count(722, 335, 800, 455, p => Math.Max(p.R, Math.Max(p.G, p.B)) < 125) > 0.95 * 78 * 120
        && shot.CountBright(790, 462, 1160, 490, 235) > 300;

    /// <summary>How many pixels of the quest panel's title are in its golden ink: a different quest has a different title.</summary>
    public static int QuestTitleInk(Screenshot shot) =>
        shot.Count(96, 160, 490, 196, p => p.R > 230 && p.G is > 180 and < 225 && p.B < 110);

    /// <summary>The compass's distance figure as pixels: unchanged from one look to the next means the animal got no nearer.</summary>
    public static long DistanceFigure(Screenshot shot)
    {
        long hash = 17;
        for (var y = 628; y < 676; y += 2)
            for (var x = 650; x < 736; x += 2)
            {
                var (r, g, b) = shot[x, y];
                hash = hash * 31 + (r > 200 && g > 200 && b > 200 ? 1 : 0);
            }
        return hash;
    }
}
