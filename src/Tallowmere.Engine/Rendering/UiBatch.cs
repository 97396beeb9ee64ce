namespace Tallowmere.Engine.Rendering;

/// <summary>A run of quads in the UI draw list that share a texture and a clip: one draw call.</summary>
public readonly record struct UiBatch(Texture Texture, ScissorRect Clip, int FirstQuad, int QuadCount);
