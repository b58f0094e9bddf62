namespace Skyhub.Desktop.Window;

/// <summary>Which found font the window draws a language with: the first that has every character, else the one missing fewest.</summary>
public static class FaceChoice
{
    /// <summary>The chosen face, or null when no candidate can be read as a font.</summary>
    public static FontFace? Best(IEnumerable<string> candidates, IReadOnlyList<int> codepoints)
    {
        FontFace? best = null;
        foreach (var path in candidates)
        {
            var face = FontFace.Load(path, codepoints);
            if (face == null) continue;
            if (best == null || face.Missing.Count < best.Missing.Count) (best, face) = (face, best);
            face?.Dispose();
            if (best.Missing.Count == 0) break;
        }
        return best;
    }
}
