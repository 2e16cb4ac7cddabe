namespace Vorn.Content;

/// <summary>Adverts that are picture files: the advert unit is the file's path.</summary>
public sealed class PictureAdverts : IAdvertProvider
{
    private const int CanvasOrder = 800;

    public void Initialize(Action completed) => completed();

    public void LoadInterstitial(string unit, Action<IInterstitial?, string?> completed)
    {
        if (PictureFiles.Read(unit) is { } picture)
            completed(new Advert(picture), null);
        else
            completed(null, $"'{unit}' is not a picture that can be read.");
    }

    private sealed class Advert(Texture picture) : IInterstitial
    {
        private SceneObject? shown;
        private KeepsTyping? typing;

        public void Show()
        {
            shown = new SceneObject("Advert");
            typing = shown.Add(new KeepsTyping { Field = TextField.Focused });
            var cover = shown.AddCanvas(CanvasOrder).AddPanel("Cover", Color.Black);
            cover.AddImage("Picture", new Sprite(picture));
            cover
                .AddIconButton("Close advert", Icons.Close, Destroy)
                .At(Alignment.TopRight, -Theme.Margin, -Theme.Margin);
        }

        public void Destroy()
        {
            var field = typing.OrNull()?.Field;
            shown.OrNull()?.Destroy();
            field.OrNull()?.Focus(selectAll: true);
        }
    }

    /// <summary>
    /// Remembers the field that has the keyboard under the advert. The press on the close button takes the keyboard
    /// from it, and closing gives it back.
    /// </summary>
    private sealed class KeepsTyping : Component
    {
        public TextField? Field;

        protected override void Update() => Field = TextField.Focused ?? Field;
    }
}
