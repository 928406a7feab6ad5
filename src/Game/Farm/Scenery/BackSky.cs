using Wendra.Art.Scenery;
using Wendra.Game.Data.Events;

namespace Wendra.Game.Farm.Scenery;

/// <summary>The sky behind the farm and the weather that falls on it.</summary>
public sealed class BackSky(MainFarmBase parentBase) : Component
{
    private const float SkyDepth = 510;
    private const float EffectDepth = 50;
    private const float LightDepth = BackLand.Depth - 1;

    // Snow lies on the terrain, under what stands there, and thins out up the hills.
    private const float CoverDepth = BackLand.Depth + 0.5f;
    private const float CoverFade = 70;

    private readonly FarmCountry _country = FarmCountry.Of(parentBase.Kind.Type);

    public static BackSky Instantiate(MainFarmBase parent) =>
        new SceneObject(nameof(BackSky), parent.Owner).Add(new BackSky(parent));

    /// <summary>Shows a fine sky, which stays until the forecast is known.</summary>
    public void SetActive(bool isActive)
    {
        Owner.SetActive(isActive);
        if (!isActive)
            return;

        // A kept sky was fitted to another farm's horizon.
        Shell.FarmHandOver.FarmSkyBackground = Discard(Shell.FarmHandOver.FarmSkyBackground);
        Show(WeatherLook.Of(Weather.Sunny));
    }

    /// <summary>Shows the weather of the forecast's day so many days on from its first, if the list has it.</summary>
    public void ChangeWeather(IReadOnlyList<WeatherForecastInfo> infoList, int day)
    {
        if (infoList.ElementAtOrDefault(day) is not { Forecast: var weather })
            return;
        if (weather != Weather.Event)
            Show(WeatherLook.Of(weather));
        Shell.FarmHandOver.FarmSkyBackground?.SetActive(weather != Weather.Event);
        Shell.FarmHandOver.FarmSkyEffect?.SetActive(weather != Weather.Event);
    }

    /// <summary>Takes a picture away; what held it holds nothing after.</summary>
    private static SceneObject? Discard(SceneObject? model)
    {
        model?.SetActive(false);
        model?.Destroy();
        return null;
    }

    private static SceneObject? CreateSkyEffect(WeatherLook look, float horizon)
    {
        if (look.EffectName is null)
            return null;
        var effect = new SceneObject(look.EffectName, Shell.Owner);
        foreach (var fall in look.Falls)
            SceneryPart.Add(effect, fall.Drawing, EffectDepth, new FallRenderer(fall, horizon));
        return effect;
    }

    private void Show(WeatherLook look)
    {
        if (Shell.FarmHandOver.FarmSkyBackground?.Name == look.SkyName)
            return;
        Shell.FarmHandOver.FarmSkyBackground = Discard(Shell.FarmHandOver.FarmSkyBackground);
        Shell.FarmHandOver.FarmSkyEffect = Discard(Shell.FarmHandOver.FarmSkyEffect);
        Shell.FarmHandOver.FarmSkyBackground = CreateSkyBackground(look);
        Shell.FarmHandOver.FarmSkyEffect = CreateSkyEffect(look, _country.Landscape.Horizon);
        parentBase.VeilScenery();
    }

    /// <summary>The group of props that float in a weather's air.</summary>
    internal static string ThingsOf(WeatherLook look) => $"{look.Drawing}-things";

    private SceneObject CreateSkyBackground(WeatherLook look)
    {
        var sky = new SceneObject(look.SkyName, Shell.Owner);
        var horizon = _country.Landscape.Horizon;
        var air = Prop.Named(look.Drawing).Texture;
        SceneryPart.AddBand(sky, air, Color.White, SkyDepth + 1, horizon - 1, _country.ScrollRect(0).Top + 1);
        AddProps(ThingsOf(look), SkyDepth);
        if (look.Cover is { } cover)
            SceneryPart.AddBand(sky, Prop.Named(cover).Texture, Color.White, CoverDepth, top: horizon + CoverFade);
        if (look.HasCloudShadows)
            AddProps("cloud-shadows", LightDepth);
        SceneryPart.AddBand(sky, SolidTexture.White, look.Light, LightDepth);
        return sky;

        void AddProps(string group, float depth)
        {
            var props = new PropRenderer(() => PropRenderer.Lay(PlacedProp.In(group)))
            {
                Wind = look.Wind * SceneryPart.Breeze,
            };
            SceneryPart.Add(sky, group, depth, props, horizon);
            props.ArrangeAhead();
        }
    }
}
