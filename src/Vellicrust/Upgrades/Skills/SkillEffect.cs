using System.Numerics;
using Vellicrust.Platform;
using Vellicrust.Platform.UI;

namespace Vellicrust.Upgrades.Skills;

/// <summary>
/// A skill's short celebration, drawn over the home screen: a flash and a burst of the skill's icons that fly
/// out and fade, or, for a shower, icons that rain down from the top. Each named state picks its icon.
/// </summary>
public sealed class SkillEffect : Behaviour
{
    public const float DURATION = 1.4f;
    public const int PARTICLES = 14;

    private readonly Dictionary<string, Sprite> states = new();
    private readonly Image[] particles = new Image[PARTICLES];
    private readonly Vector2[] velocities = new Vector2[PARTICLES];
    private Image? flash;
    private float time = DURATION;

    /// <summary>Icons fall from the top instead of bursting from the middle.</summary>
    public bool bRain;

    /// <summary>The state played last, or null before the first.</summary>
    public string? currentState { get; private set; }

    public bool isPlaying => time < DURATION;

    /// <summary>An effect layer covering the parent, idle until a state plays.</summary>
    public static SkillEffect Build(GameObject parent, string name, bool bRain = false)
    {
        GameObject layer = UIFactory.CreateStretched(parent, name);
        SkillEffect effect = layer.AddComponent<SkillEffect>();
        effect.bRain = bRain;
        effect.flash = UIFactory.AddImage(UIFactory.CreateAt(layer, "Flash", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(700f)),
            new Color(1f, 0.82f, 0.3f, 0f), 350f);
        effect.flash.raycastTarget = false;
        for (int i = 0; i < PARTICLES; i++)
        {
            Image image = UIFactory.AddImage(UIFactory.CreateAt(layer, "Particle" + i, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f)), Color.white);
            image.preserveAspect = true;
            image.raycastTarget = false;
            image.gameObject.SetActive(false);
            effect.particles[i] = image;
        }
        return effect;
    }

    /// <summary>Names a state of this effect and the icon it shows.</summary>
    public void AddState(string stateName, Sprite icon) => states[stateName] = icon;

    /// <summary>Plays a named state from its start; an unknown state plays nothing.</summary>
    public void Play(string stateName)
    {
        if (!states.TryGetValue(stateName, out Sprite? icon)) return;
        currentState = stateName;
        time = 0f;
        for (int i = 0; i < PARTICLES; i++)
        {
            // A fixed spread (the golden angle), so effects never draw from the game's random numbers.
            float angle = i * 2.39996f;
            float speed = 700f + 90f * (i % 5);
            velocities[i] = bRain
                ? new Vector2(0f, -(900f + 60f * (i % 4)))
                : new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            Image particle = particles[i];
            particle.sprite = icon;
            particle.rectTransform.anchoredPosition = bRain ? new Vector2(-480f + i * 74f, 900f + 90f * (i % 3)) : Vector2.Zero;
            particle.rectTransform.localScale = Vector3.One;
            particle.gameObject.SetActive(true);
        }
        Step(0f);
    }

    public override void Update(float deltaTime)
    {
        if (time >= DURATION) return;
        time += deltaTime;
        Step(deltaTime);
    }

    private void Step(float deltaTime)
    {
        float t = Math.Clamp(time / DURATION, 0f, 1f);
        if (flash is not null)
        {
            flash.color = flash.color with { a = 0.4f * MathF.Max(0f, 1f - 5f * t) };
            flash.rectTransform.localScale = new Vector3(0.4f + 1.2f * t, 0.4f + 1.2f * t, 1f);
        }
        float fade = t < 0.6f ? 1f : 1f - (t - 0.6f) / 0.4f;
        for (int i = 0; i < PARTICLES; i++)
        {
            Image particle = particles[i];
            if (t >= 1f)
            {
                particle.gameObject.SetActive(false);
                continue;
            }
            RectTransform rt = particle.rectTransform;
            // Bursts slow down as they spread; showers keep falling.
            if (!bRain) velocities[i] *= MathF.Max(0f, 1f - 2.2f * deltaTime);
            rt.anchoredPosition += velocities[i] * deltaTime;
            rt.localRotationZ += 90f * deltaTime * (i % 2 == 0 ? 1f : -1f);
            particle.color = particle.color with { a = fade };
        }
    }
}
