namespace Furrowdale.Tests.Trading;

/// <summary>The exchange's layout: the layer its icons fly in, which windows of the same layout share.</summary>
public class ExchangeLayoutTests
{
    [Fact]
    public void Windows_of_one_layout_share_its_layer_until_the_window_that_holds_it_is_gone()
    {
        var layout = ArtifactExchangeLayoutConfig.Create(
            new RawArtifactExchangeLayoutConfig { type = ArtifactExchangeLayoutConfig.TYPE_BASIC }
        );
        var (first, second) = (Ui.Box(), Ui.Box());
        Assert.Same(first, layout.GetAnimationLayout(first).targetLayer);
        Assert.Same(first, layout.GetAnimationLayout(second).targetLayer);

        first.Destroy();
        Assert.Same(second, layout.GetAnimationLayout(second).targetLayer);
    }
}
