using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>Frames the chosen one of a row of choices (the aircraft on show, the sticker on the model), whatever chose it.</summary>
public sealed class ChoiceMark : Script
{
    public SceneObject[] Marks = [];

    /// <summary>The index of the chosen choice; any other value marks none.</summary>
    public Func<int> Chosen = static () => -1;

    protected override void OnFrame()
    {
        var chosen = Chosen();
        for (var i = 0; i < Marks.Length; i++)
        {
            if (Marks[i].IsShown != (i == chosen))
            {
                Marks[i].SetShown(i == chosen);
            }
        }
    }
}
