using Newtonsoft.Json;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;
using static BrinServer.Constants.PlayerPrefs.News;

namespace Thranvale.Client.Integrations;

/// <summary>
/// Shows the maker's latest post once, as the game starts, or at every start for a post that asks to be. A post
/// counts as seen only once it has been shown.
/// </summary>
public sealed class NewsManager : InstancedManager<NewsManager>
{
    private const int DebugOnlyId = -1;

    public Widget NewsPanel = null!;
    public Label Title = null!;
    public Label Body = null!;
    public Image NewsImage = null!;

    public sealed class NewsData
    {
        [JsonProperty("acf")]
        public NewsArticle? Article;

        public sealed class NewsArticle
        {
            public int OMXNewsId;
            public string OMXNewsTitle = "";
            public string OMXNewsBody = "";
            public string OMXNewsImageURL = "";
            public bool OMXNewsPersistent;
        }
    }

    public void CloseNewsPanel() => NewsPanel.SetActive(false);

    public bool IsNewsPanelOpen() => NewsPanel.IsActiveSelf;

    public async void FetchNewsArticle()
    {
        if (await GetArticles() is [{ Article: { } first }, ..] && !IsDestroyed)
            ReceiveNewsData(first);
    }

    /// <summary>Null for a failed request, or an answer that is not a list of posts.</summary>
    public static async Task<List<NewsData>?> GetArticles()
    {
        var answer = await Http.GetAsync(ServerSettings.Current.Page(Constants.Endpoint.NewsEndpoint));
        if (!answer.Succeeded)
            return null;
        try
        {
            return JsonConvert.DeserializeObject<List<NewsData>>(answer.Text);
        }
        catch (JsonException failure)
        {
            Log.Warning($"The news could not be read: {failure.Message}");
            return null;
        }
    }

    public async void ReceiveNewsData(NewsData.NewsArticle article)
    {
        if (article.OMXNewsId == DebugOnlyId && !Application.Current.Options.IsDevelopment)
            return;
        if (article.OMXNewsId == Preferences.GetInt(LastNewsId, -1) && !article.OMXNewsPersistent)
            return;

        Title.Text = article.OMXNewsTitle;
        Body.Text = article.OMXNewsBody;
        if (await Utilities.FetchImage(article.OMXNewsImageURL) is not { } picture || IsDestroyed)
            return;
        NewsImage.Sprite = picture;
        NewsPanel.SetActive(true);
        Preferences.SetInt(LastNewsId, article.OMXNewsId);
    }

    protected override void OnStart() => FetchNewsArticle();
}
