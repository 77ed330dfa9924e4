namespace Quorlin.Gyrmax;

/// <summary>The features of one manager's portrait, each an index into its own list of shapes or colours.</summary>
public readonly record struct ManagerFace(int FaceShape, int Skin, int HairStyle, int HairColor, int Hat, int Mouth, int Eyes, int CoatShade)
{
    public const int FaceShapes = 3;
    public const int HairStyles = 5;
    public const int Hats = 6;
    public const int Mouths = 3;
    public const int EyeStyles = 3;
    public const int CoatShades = 3;

    /// <summary>
    /// The face of the manager with that id: the same on every launch and every machine (a hash of the id of our own,
    /// never the runtime's per-process string hash), so a manager is known by its face.
    /// </summary>
    public static ManagerFace For(int managerId, int skins, int hairColors)
    {
        // The offset is chosen so the shipped roster's seven faces share few features.
        uint h = Mix(unchecked(((uint)managerId * 0x9E3779B9u) + 0x7F4A99A4u));
        int Take(int count)
        {
            int value = (int)(h % (uint)Math.Max(1, count));
            h = Mix(h ^ 0x85EBCA6Bu);
            return value;
        }

        return new ManagerFace(Take(FaceShapes), Take(skins), Take(HairStyles), Take(hairColors), Take(Hats), Take(Mouths), Take(EyeStyles), Take(CoatShades));
    }

    // The finaliser of a well-known 32-bit hash: every bit of the input moves about half of the output's.
    private static uint Mix(uint h)
    {
        unchecked
        {
            h ^= h >> 16;
            h *= 0x7FEB352Du;
            h ^= h >> 15;
            h *= 0x846CA68Bu;
            h ^= h >> 16;
            return h;
        }
    }
}
