namespace Engine.MonoGame.Fonts;

/// <summary>A font file to try, with the face to take from it when it is a collection.</summary>
public sealed record FontCandidate(string Path, int FaceIndex);
