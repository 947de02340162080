namespace Propwash.Platform;

/// <summary>What a camera does to the picture before it draws.</summary>
public enum CameraClear
{
    /// <summary>Paints the scene's sky.</summary>
    Sky,

    /// <summary>Fills with the camera's clear colour.</summary>
    SolidColour,

    /// <summary>Keeps the picture of the cameras before it and only forgets their depth, to draw on top.</summary>
    DepthOnly,
}
