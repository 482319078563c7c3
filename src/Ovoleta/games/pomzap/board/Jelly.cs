using Engine;

namespace Ovoleta.Games.Pomzap;

/// <summary>Jelly under a chip: every crush in its cell takes one layer, the last removes it.</summary>
public sealed class Jelly : Component
{
    public int level = 1;
    public Sprite?[] sprites = Array.Empty<Sprite?>();
    public SpriteRenderer? sr;

    protected override void Start()
    {
        sr = GetComponent<SpriteRenderer>();
        Show();
    }

    public void JellyCrush()
    {
        ContentAssistant.main?.GetItem("JellyCrush", transform.position);
        AudioAssistant.Shot("JellyCrush");
        if (level <= 1)
        {
            Destroy(gameObject);
            return;
        }
        level--;
        Show();
    }

    private void Show()
    {
        sr ??= GetComponent<SpriteRenderer>();
        if (sr != null && level >= 1 && level <= sprites.Length) sr.sprite = sprites[level - 1];
    }
}
