namespace Propwash.Desktop;

/// <summary>A font file, and for a collection the index of the face in it.</summary>
internal readonly record struct FontFace(string File, int Index);
