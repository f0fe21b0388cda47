namespace Morva.Content.Horses;

/// <summary>The numbers of a mount's bones. Chains have consecutive numbers, and a right side follows its left.</summary>
internal static class Bones
{
    public const int NeckLength = 4;
    public const int TailLength = 5;
    public const int ManeLength = 5;

    /// <summary>Shoulder blade, arm, forearm, cannon, pastern and hoof.</summary>
    public const int ForelegLength = 6;

    /// <summary>Thigh, gaskin, cannon, pastern and hoof.</summary>
    public const int HindlegLength = 5;

    public const int Chest = 0;
    public const int Loin = 1;
    public const int Pelvis = 2;
    public const int Neck = 3;
    public const int Head = Neck + NeckLength;
    public const int Jaw = Head + 1;
    public const int Forelock = Jaw + 1;
    public const int Belly = Forelock + 1;
    public const int Tail = Belly + 1;
    public const int Mane = Tail + TailLength;
    public const int Count = Wings + 4;

    private const int Ears = Mane + ManeLength;
    private const int Eyelids = Ears + 2;
    private const int Forelegs = Eyelids + 2;
    private const int Hindlegs = Forelegs + 2 * ForelegLength;
    private const int Reins = Hindlegs + 2 * HindlegLength;
    private const int Wings = Reins + 2;

    /// <summary>A side is the sign of x: the left, then the right.</summary>
    public static ReadOnlySpan<int> Sides => [-1, 1];

    public static int Ear(float side) => Ears + Right(side);

    public static int Eyelid(float side) => Eyelids + Right(side);

    public static int Foreleg(float side) => Forelegs + Right(side) * ForelegLength;

    public static int Hindleg(float side) => Hindlegs + Right(side) * HindlegLength;

    public static int Rein(float side) => Reins + Right(side);

    /// <summary>The inner wing; its tip is the next bone.</summary>
    public static int Wing(float side) => Wings + Right(side) * 2;

    /// <summary>The place of a side in a pair: 0 for the left, 1 for the right.</summary>
    public static int Right(float side) => side > 0 ? 1 : 0;
}
