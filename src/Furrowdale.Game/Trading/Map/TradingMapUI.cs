/*
 * Turns the raw window config into file ids, text aliases and the trader's starting place. The
 * constructor runs three parsers, one for each section, and a missing section leaves its
 * properties at their defaults. URLs and translated texts are not resolved then: each is looked up
 * on its first read and kept, so a section has to be parsed before the texts and pictures that
 * depend on it are read.
 */
namespace Furrowdale.Trading;

/// <summary>The pictures and texts of the trading map's windows.</summary>
public class TradingMapUI
{
    public TradingMapUI(RawTradingMapUIConfig data)
    {
        ParseMapConfig(data.map);
        ParseRewardConfig(data.reward);
        ParseRechargeConfig(data.recharge);
    }

    public int mapFileId { get; private set; }
    public int traderFileId { get; private set; }

    /// <summary>On the map, y up.</summary>
    public float traderStartX { get; private set; }
    public float traderStartY { get; private set; }
    public int closeStateImageFileId { get; private set; }
    public int openStateImageFileId { get; private set; }
    public int rewardWindowBackgroundFileId { get; private set; }
    public int shareImageFileId { get; private set; }
    public string shareDescriptionAlias { get; private set; } = "";
    public int rechargeWindowImageFileId { get; private set; }
    public string rechargeTitleAlias { get; private set; } = "";
    public string rechargeDescriptionAlias { get; private set; } = "";
    public string rechargeButtonAlias { get; private set; } = "";

    /// <summary>
    /// The looked-up URL is kept in the property's own backing field. A null result is not kept, so
    /// the next read asks the library again. The properties below work in the same way.
    /// </summary>
    public string? mapFileUrl => field ??= Library.Instance.GetFileUrl(mapFileId);
    public string? travelerFileUrl => field ??= Library.Instance.GetFileUrl(traderFileId);
    public string? closeStateImageUrl => field ??= Library.Instance.GetFileUrl(closeStateImageFileId);
    public string? openStateImageUrl => field ??= Library.Instance.GetFileUrl(openStateImageFileId);
    public string? rewardWindowBackgroundUrl => field ??= Library.Instance.GetFileUrl(rewardWindowBackgroundFileId);
    public string? shareImageUrl => field ??= Library.Instance.GetFileUrl(shareImageFileId);
    public string? rechargeWindowImageUrl => field ??= Library.Instance.GetFileUrl(rechargeWindowImageFileId);
    public string shareDescription => field ??= Library.Translate(shareDescriptionAlias);
    public string rechargeTitle => field ??= Library.Translate(rechargeTitleAlias);
    public string rechargeDescription => field ??= Library.Translate(rechargeDescriptionAlias);
    public string rechargeButtonName => field ??= Library.Translate(rechargeButtonAlias);

    /// <summary>
    /// Doubles the trader's start and flips its y, as the config counts y downwards and the map
    /// upwards: a start of 100, 50 becomes 200, -100. Map and trader file ids are taken over
    /// unchanged.
    /// </summary>
    public void ParseMapConfig(RawTradingMap? map)
    {
        if (map is null)
            return;
        (mapFileId, traderFileId) = (map.map_file_id, map.trader_file_id);
        (traderStartX, traderStartY) = (2f * map.trader_start_x, -2f * map.trader_start_y);
    }

    public void ParseRewardConfig(RawTradingMapReward? reward)
    {
        // A missing section keeps the ids at 0 and the alias empty.
        if (reward is null)
            return;
        (closeStateImageFileId, openStateImageFileId) = (reward.close_state_file_id, reward.open_state_file_id);
        (rewardWindowBackgroundFileId, shareImageFileId) = (
            reward.reward_window_background_file_id,
            reward.share_icon_file_id
        );
        // A missing alias becomes an empty string, which keeps the property non-null for the later
        // Translate call.
        shareDescriptionAlias = reward.share_description_alias ?? "";
    }

    public void ParseRechargeConfig(RawTradingMapRecharge? recharge)
    {
        if (recharge is null)
            return;
        // The image id is copied as it is; the three aliases after it fall back to empty strings
        // when the config leaves them out.
        rechargeWindowImageFileId = recharge.image_file_id;
        (rechargeTitleAlias, rechargeDescriptionAlias, rechargeButtonAlias) = (
            recharge.title_alias ?? "",
            recharge.description_alias ?? "",
            recharge.button_alias ?? ""
        );
    }
}
