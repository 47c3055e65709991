-- One schema for SQLite and PostgreSQL; each puts its own types in place of SERIAL_KEY and BYTES.
-- Times are milliseconds since 1970, UTC. Secrets and tokens are stored only as hashes.
-- This is the first layout: Schema.cs adds what each later one brought.

CREATE TABLE identity_tokens (hash TEXT PRIMARY KEY, identity TEXT NOT NULL, expires_at BIGINT NOT NULL);
CREATE INDEX identity_tokens_by_expiry ON identity_tokens (expires_at);

CREATE TABLE saved_games (
  identity TEXT NOT NULL, name TEXT NOT NULL, revision BIGINT NOT NULL, data BYTES NOT NULL,
  PRIMARY KEY (identity, name));

CREATE TABLE accounts (
  id SERIAL_KEY,
  identity TEXT UNIQUE, note TEXT,
  login_name TEXT UNIQUE, password_hash TEXT,
  nickname TEXT, nickname_key TEXT UNIQUE,
  access_hash TEXT UNIQUE, access_expires_at BIGINT,
  refresh_hash TEXT UNIQUE, refresh_expires_at BIGINT,
  push_token TEXT);

-- The game's tables are data, not schema: no name that a client sends becomes part of a statement.
CREATE TABLE player_rows (
  id SERIAL_KEY, account_id BIGINT NOT NULL REFERENCES accounts, table_name TEXT NOT NULL, updated_at BIGINT NOT NULL);
CREATE INDEX player_rows_by_owner ON player_rows (account_id, table_name, id);

CREATE TABLE cells (
  row_id BIGINT NOT NULL REFERENCES player_rows ON DELETE CASCADE, name TEXT NOT NULL, number BIGINT, text TEXT,
  PRIMARY KEY (row_id, name));

-- An all-time rank has the one week 0.
CREATE TABLE scores (
  rank_id TEXT NOT NULL, week BIGINT NOT NULL, account_id BIGINT NOT NULL REFERENCES accounts,
  score BIGINT NOT NULL, record BIGINT NOT NULL,
  PRIMARY KEY (account_id, rank_id, week));
CREATE INDEX scores_in_order ON scores (rank_id, week, score DESC, record, account_id);

CREATE TABLE closed_weeks (rank_id TEXT NOT NULL, week BIGINT NOT NULL, PRIMARY KEY (rank_id, week));

-- A post without an account is for everybody.
CREATE TABLE posts (
  id SERIAL_KEY, kind BIGINT NOT NULL, account_id BIGINT REFERENCES accounts,
  title TEXT NOT NULL, content TEXT NOT NULL, author TEXT, gifts BYTES NOT NULL, expires_at BIGINT NOT NULL);
CREATE INDEX posts_by_account ON posts (account_id, expires_at);

CREATE TABLE post_receipts (
  post_id BIGINT NOT NULL REFERENCES posts, account_id BIGINT NOT NULL REFERENCES accounts,
  PRIMARY KEY (post_id, account_id));

CREATE TABLE coupons (id SERIAL_KEY, code TEXT NOT NULL UNIQUE, gifts BYTES NOT NULL, uses_left BIGINT, expires_at BIGINT);

CREATE TABLE coupon_receipts (
  coupon_id BIGINT NOT NULL REFERENCES coupons, account_id BIGINT NOT NULL REFERENCES accounts,
  PRIMARY KEY (coupon_id, account_id));

CREATE TABLE notices (id SERIAL_KEY, title TEXT NOT NULL, content TEXT NOT NULL);

CREATE TABLE game_logs (
  id SERIAL_KEY, account_id BIGINT NOT NULL REFERENCES accounts, type TEXT NOT NULL, content TEXT NOT NULL, written_at BIGINT NOT NULL);

CREATE TABLE chat_channels (id TEXT PRIMARY KEY, last_line BIGINT NOT NULL);

CREATE TABLE chat_members (account_id BIGINT PRIMARY KEY REFERENCES accounts, channel_id TEXT NOT NULL, seen_at BIGINT NOT NULL);
CREATE INDEX chat_members_by_channel ON chat_members (channel_id, seen_at);

CREATE TABLE chat_lines (
  channel_id TEXT NOT NULL, number BIGINT NOT NULL, account_id BIGINT NOT NULL REFERENCES accounts,
  text TEXT NOT NULL, said_at BIGINT NOT NULL,
  PRIMARY KEY (channel_id, number));
