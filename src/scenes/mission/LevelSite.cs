using System.Numerics;
using Propwash.Game;
using Propwash.Platform;

namespace Propwash.Scenes;

/// <summary>
/// The ground and sky of one level, built the first time the level controller shows the
/// level: the airfield and the course from the level's file, rain weather on the rain levels, the point
/// the finish camera looks from, and the water and goods of the drop levels.
/// </summary>
public sealed class LevelSite : Script
{
    public const string FinishPointName = "FinishPoint";

    public LevelData Data = null!;

    /// <summary>Whether the level flies under rain clouds.</summary>
    public bool Rain;

    protected override void OnCreate()
    {
        var layout = Data.Airfield;
        var runway = Airfield.Build(SceneObject, layout);
        Countryside.Build(SceneObject, layout, Rain);
        LevelCourse.Build(SceneObject, Data);
        LevelLandings.Build(SceneObject, Data, runway);
        StaticShadows.CastOnSite(SceneObject, layout, "Hangars", LevelCourse.HurdleTag);
        RingGlow.AddTo(SceneObject, LevelCourse.CheckpointTag, LevelCourse.FinishTag);
        Weather(Rain);

        var finishPoint = SceneObject.AddChild(FinishPointName);
        finishPoint.Tag = "camerafinishpoint";
        finishPoint.Transform.Position = new Vector3(-45f, layout.FieldHeight + 12f, layout.RunwayLength / 2f - 40f);
        finishPoint.Transform.LookAt(new Vector3(0f, layout.FieldHeight, 0f));

        if (Data.FireFighting)
        {
            var spray = SceneObject.AddChild("Water");
            spray.Tag = RunTags.WaterSpray;
            var emitter = spray.AddComponent<ParticleEmitter>();
            emitter.Rate = 0f;
            emitter.StartColour = new Colour(0.75f, 0.86f, 1f, 0.8f);
        }
        else if (Data.Goods)
        {
            GoodsDrop.Build(SceneObject, layout);
        }
    }

    private void Weather(bool rain)
    {
        var settings = Runtime.Rendering.Settings;
        settings.Sky = rain ? Sky.Overcast() : Sky.ClearDay();
        settings.FogStart = rain ? 250f : 800f;
        settings.FogEnd = rain ? 1800f : 3400f;
    }
}
