using Thranvale.Client.Integrations;
using Thranvale.Client.Net;
using Thranvale.Engine.Platform;
using Thranvale.Engine.UI;

namespace Thranvale.Client.Core;

public sealed partial class StaticManager
{
    /// <summary>Logged once the player is signed in and the first scene is chosen.</summary>
    public const string SignedIn = "OnInited";

    private const int UnmadeHeroSkin = -1;

    /// <summary>When set, it is sent as the token and nobody is signed in.</summary>
    public string UserId = "";

    public TextField AddressInput = null!;
    public TextField UserIdInput = null!;

    private bool _debugMode;
    private bool _assetsLoaded;

    /// <summary>False for a manager made on first use, which only holds state.</summary>
    private bool IsWired => StaticManagerCanvas is not null;

    /// <summary>The button of the server-selection panel.</summary>
    public void SetServer()
    {
        if (AddressInput.Value.Trim() is { Length: > 0 } address)
            NetworkManager.Instance.GameServerIp = address;
        ServerSelectPanel.SetActive(false);
        if (UserIdInput.Value.Length == 0)
            InitIdentity();
        else
            Connect(UserIdInput.Value);
    }

    public void ConnectToServer() => Connect(userToken: null);

    /// <summary>Opens the first scene, once both the scene list and the player's data are there.</summary>
    public void OnInited()
    {
        if (!_assetsLoaded || !InitedFromData)
            return;

        Log.Info(SignedIn);
        if (Character.Value?.Appearance?.SelectedSkinId == UnmadeHeroSkin)
        {
            QUENSceneManager.Instance.LoadCharScreen(showLoading: false);
            TutorialManager.Instance.WelcomeMessage();
        }
        else
        {
            QUENSceneManager.Instance.LoadSceneAsync(Constants.SceneManagement.RPG_HUB, showLoading: false);
        }
    }

    public void CheckPushToken() =>
        Application
            .Service<IPushService>()
            .Register(token =>
            {
                if (string.IsNullOrEmpty(token))
                    Log.Info("The push service reported no token.");
                else
                    _ = NetworkManager.Server.RegisterFCMTokenAsync(token).OrDefault();
            });

    protected override void OnCreate()
    {
        _debugMode = Application.Current.Options.IsDevelopment;
        if (IsWired)
            Stage.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnStart()
    {
        if (!IsWired)
            return;

        Screen.KeepAwake = true;
        GuestLoginButton.SetActive(true);
        QUENSceneManager.Instance.LoadAllScenes(() =>
        {
            Log.Info("OnLoadAssets");
            _assetsLoaded = true;
            OnInited();
        });
        if (UserId.Length > 0)
        {
            Connect(UserId);
            HideLoadingPanel();
            return;
        }

        Log.Info($"StaticManager.start _debugMode {_debugMode}");
        if (_debugMode)
            ServerSelectPanel.SetActive(true);
        else
            InitIdentity();
    }

    private void Connect(string? userToken)
    {
        LoginPanel.SetActive(false);
        NetworkManager.Instance.Connect(userToken);
    }
}
